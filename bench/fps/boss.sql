-- A level-90 horse at home in the Mesa Nest (den 5), its first-play instructions seen, with the stat and skill
-- points that let it stand the Dune Bowl's fight: the quicker bites in a row, the rage's harder bites, the dodge's heal.
INSERT INTO prefs VALUES ('0SeenInstructions','int',1), ('00CurrentDen','int',5), ('000WolfLevel','int',90),
    ('000Stat_1_EffectIncreaseAmount','int',10), ('000Stat_2_EffectIncreaseAmount','int',10), ('000Stat_3_EffectIncreaseAmount','int',10),
    ('000Skill_1_Level','int',7), ('000Skill_2_Level','int',3), ('000Skill_3_Level','int',2);
