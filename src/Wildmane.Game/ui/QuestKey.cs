using Wildmane.Engine.Input;

namespace Wildmane.Game;

/// <summary>On the desktop, until a tapped mate offers its actions, a key opens the quest of the nearest mate.</summary>
public sealed class QuestKey : Behaviour
{
    public string key = "J";
    private TouchInput? input;

    protected override void Start() => input = scene.Services.Find<TouchInput>();

    protected override void Update()
    {
        if (input is not null && input.GetKeyDown(key)) SimManager.instance.OpenNearestQuest();
    }
}
