-- A level-60 leader at home in Greenwood Thicket (den 2, discovered) with the first tree's third level (the radar's
-- blips coloured by temperament) and nine grown mates with the plain voice and body, five of them in the travel herd.
INSERT INTO prefs VALUES ('0SeenInstructions','int',1), ('00CurrentDen','int',2), ('00DensDiscovered2','int',1),
    ('000WolfLevel','int',60), ('000Skill_1_Level','int',3);
WITH RECURSIVE mate(id) AS (SELECT 1 UNION ALL SELECT id + 1 FROM mate WHERE id < 9)
INSERT INTO prefs SELECT '00HasMate' || (id - 1), 'int', 1 FROM mate
    UNION ALL SELECT '00' || id || 'WolfLevel', 'int', 20 FROM mate
    UNION ALL SELECT '00' || id || 'StartingAge', 'int', 24 FROM mate
    UNION ALL SELECT '00' || id || part, 'float', 1.0 FROM mate,
        (SELECT 'WolfPitch' AS part UNION ALL SELECT 'EarSize' UNION ALL SELECT 'TailSize' UNION ALL SELECT 'HeadSize'
         UNION ALL SELECT 'SnoutSize' UNION ALL SELECT 'PawSize' UNION ALL SELECT 'HeightSize');
WITH RECURSIVE place(n) AS (SELECT 0 UNION ALL SELECT n + 1 FROM place WHERE n < 4)
INSERT INTO prefs SELECT '00' || n || 'WolfFollowIndex', 'int', n + 1 FROM place;
