-- The settings rows' switches saved on: shadows, post-processing and water reflections.
INSERT INTO prefs VALUES ('0ActivateShadows','int',1), ('0DeactivatePostProcessing','int',1), ('0ActivateReflections','int',1);
