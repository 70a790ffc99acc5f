-- The settings rows' switches saved on: shadows, post-processing and water reflections.
INSERT INTO prefs VALUES ('0ActivateShadows','int',1), ('0DeactivatePostProcessing','int',1), ('0ActivateReflections','int',1);
-- The first-play instructions seen, as in the crowd's run.
INSERT INTO prefs VALUES ('0SeenInstructions','int',1);
