using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The battle-direction panel: three sprites (0 left, 1 right, 2 back) lit after the stick while locked on, flashed on
// the side of a coming blow and again on the side of a dodge.
public sealed partial class SimManager
{
    public const int BattleDirectionCount = 3;

    /// <summary>The direction sprites (scene): 0 left, 1 right, 2 back; each carries a scale tween and a colour tween.</summary>
    public Sprite[] battleSprites = [];

    /// <summary>Each direction's pulse and colour flash; taken from the sprites on first use.</summary>
    public ScaleTween?[]? battleSpriteScaleTweens;
    public ColorTween?[]? battleSpriteColorTweens;

    public Color battleSpriteBaseColor = new(0.1f, 0.09f, 0.08f, 0.6f);
    public Color battleSpriteHighlightColor = new(0.95f, 0.78f, 0.35f);
    public Color battleSpriteAttackColor = new(0.92f, 0.18f, 0.14f);
    public Color battleSpriteDodgeColor = new(0.2f, 0.95f, 0.3f);

    /// <summary>A flashed sprite keeps its flash until the window's timer puts it back, whatever the stick does.</summary>
    private readonly bool[] battleSpriteFlashHeld = new bool[BattleDirectionCount];

    /// <summary>The panel shows for a blow's window only, since the attacker cannot be locked on.</summary>
    private bool battlePanelShownForBlow;

    /// <summary>Once per scene: the pulse and flash of each direction sprite.</summary>
    public void AssignBattleTweens()
    {
        if (battleSpriteScaleTweens is not null) return;
        battleSpriteScaleTweens = new ScaleTween?[BattleDirectionCount];
        battleSpriteColorTweens = new ColorTween?[BattleDirectionCount];
        for (int i = 0; i < battleSprites.Length && i < BattleDirectionCount; i++)
        {
            battleSpriteScaleTweens[i] = battleSprites[i].GetComponent<ScaleTween>();
            battleSpriteColorTweens[i] = battleSprites[i].GetComponent<ColorTween>();
        }
    }

    /// <summary>
    /// A boss's blow: announced like any other, and as no boss can be locked on, the battle panel shows for the blow's
    /// dodge window so that the side it comes from is seen.
    /// </summary>
    public void BossAttacked(int attackDamage, int attackDirection)
    {
        EnemyAttacked(attackDamage, attackDirection);
        if (Player.lockedOnEnemy || battlePanel is null) return;
        battlePanel.SetActive(true);
        battlePanelShownForBlow = true;
    }

    /// <summary>The direction sprite's pulse plays again from its start.</summary>
    private void PulseBattleSprite(int direction)
    {
        AssignBattleTweens();
        var pulse = battleSpriteScaleTweens![direction];
        pulse?.ResetToBeginning();
        pulse?.PlayForward();
    }

    /// <summary>The direction sprite pulses and takes the colour, holding it until the window's timer.</summary>
    private void FlashBattleSprite(int direction, Color color)
    {
        PulseBattleSprite(direction);
        var flash = battleSpriteColorTweens![direction];
        if (flash is not null)
        {
            flash.to = color;
            flash.ResetToBeginning();
            flash.PlayForward();
        }

        battleSpriteFlashHeld[direction] = true;
    }

    /// <summary>Flashed sprites back to rest; a panel shown only for the blow goes again.</summary>
    private void RestBattleSprites()
    {
        for (int i = 0; i < BattleDirectionCount; i++)
        {
            if (!battleSpriteFlashHeld[i]) continue;
            battleSpriteFlashHeld[i] = false;
            if (battleSpriteColorTweens?[i] is { } flash) flash.enabled = false;
            if (i < battleSprites.Length) battleSprites[i].color = battleSpriteBaseColor;
        }

        if (!battlePanelShownForBlow) return;
        battlePanelShownForBlow = false;
        if (!Player.lockedOnEnemy) battlePanel?.SetActive(false);
    }

    /// <summary>The marked direction takes the highlight, the others rest; a flashed one keeps its flash.</summary>
    private void PaintHighlight(int marked)
    {
        for (int i = 0; i < battleSprites.Length && i < BattleDirectionCount; i++)
        {
            if (battleSpriteFlashHeld[i]) continue;
            battleSprites[i].color = i == marked ? battleSpriteHighlightColor : battleSpriteBaseColor;
        }
    }
}
