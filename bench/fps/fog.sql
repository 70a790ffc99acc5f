-- The first-play instructions seen, so nothing stands over the view.
INSERT INTO prefs VALUES ('0SeenInstructions','int',1);
