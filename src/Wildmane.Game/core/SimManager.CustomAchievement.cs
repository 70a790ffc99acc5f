namespace Wildmane.Game;

public sealed partial class SimManager
{
    /// <summary>One entry of the achievements page: its two sprites, its experience reward and whether it is marked.</summary>
    public sealed class CustomAchievement
    {
        public Engine.UI.Sprite? starSprite;
        public Engine.UI.Sprite? backgroundSprite;
        public int experienceGain = 500;
        public bool isCompleted;
    }
}
