namespace Wildmane.Game.Scenes.Bodies;

/// <summary>What the mane-coloured part of a body is.</summary>
public enum ManeStyle
{
    None,

    /// <summary>A crest of hair along the top of the neck, with a forelock.</summary>
    Crest,

    /// <summary>A collar of thick fur around the neck.</summary>
    Ruff,

    /// <summary>Rows of bony plates along the back.</summary>
    Scutes,

    /// <summary>A fur hump over the shoulders.</summary>
    Hump,
    Beard,

    /// <summary>A ridge of stiff hair along the back.</summary>
    Bristles,

    /// <summary>A bird's crest of feathers at the back of the head.</summary>
    HeadCrest,
}
