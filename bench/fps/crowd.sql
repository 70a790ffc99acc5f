-- The first-play instructions seen, so the crowd is watched as in play, nothing standing over the view.
INSERT INTO prefs VALUES ('0SeenInstructions','int',1);
