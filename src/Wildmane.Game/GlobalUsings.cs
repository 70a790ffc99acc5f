global using Wildmane.Engine.Scenes;
global using Wildmane.Engine.Storage;
