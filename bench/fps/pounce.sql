-- At home in Meadow Hollow (den 0), whose prey pen sets a hare down beside the start; instructions seen.
INSERT INTO prefs VALUES ('0SeenInstructions','int',1), ('00CurrentDen','int',0);
