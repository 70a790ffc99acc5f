using System.Globalization;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The played animal's portrait and the five travel-herd panels.
public sealed partial class SimManager
{
    public Sprite? playerPictureSprite, playerManePictureSprite;
    public Sprite?[] mate_pictureSprites = new Sprite?[FollowPlaceCount];
    public Sprite?[] mate_manepictureSprites = new Sprite?[FollowPlaceCount];
    public Label?[] mate_levelLabel = new Label?[FollowPlaceCount];
    public Label?[] mate_nameLabels = new Label?[FollowPlaceCount];
    public Label? playerNameLabel;

    /// <summary>The travel-herd panel of each place, by place.</summary>
    public GameObject?[] followerPanels = new GameObject?[FollowPlaceCount];

    /// <summary>The herd panel's widgets of each mate slot (Parts of the herd screens fill these in).</summary>
    public GameObject?[] mateFilledPanels = new GameObject?[MateSlotCount];
    public GameObject?[] mateEggPanels = new GameObject?[MateSlotCount];
    public GameObject?[] mateHatchButtons = new GameObject?[MateSlotCount];

    public void RefreshHuntersInfo()
    {
        ShowPortrait(playerPictureSprite, playerManePictureSprite, curPackIndex);

        CheckHighestWolfLevel();
        for (int k = 0; k < FollowPlaceCount; k++) RefreshFollowerPanel(k);
        UpdateNames();
    }

    private void RefreshFollowerPanel(int place)
    {
        int packId = mateFollowingIDs[place];
        if (packId >= EmptyFollowPlace)
        {
            At(followerPanels, place)?.SetActive(false);
            return;
        }

        int natural = GetNaturalOrderIndex(packId);
        if (natural == 0) return;
        var mate = MateAt(natural - 1);
        if (mate is null) return;

        At(followerPanels, place)?.SetActive(true);
        SetLabel(At(mate_levelLabel, place), mateCurrentLevel[natural - 1].ToString(CultureInfo.InvariantCulture));
        ShowMatePortrait(At(mate_pictureSprites, place), At(mate_manepictureSprites, place), mate, packId);
    }

    /// <summary>A mate's portrait from the looks its body carries, coloured; the mane is hidden for a mare and a foal.</summary>
    private void ShowMatePortrait(Sprite? portrait, Sprite? mane, MateBehaviorController mate, int packId)
    {
        SetSprite(portrait, PortraitNames.Coat(curAnimalIndex, mate.curAgeIndex, mate.mateColorIndex));
        SetSprite(mane, PortraitNames.Mane(curAnimalIndex, mate.curAgeIndex, mate.mateColorManeIndex));
        mane?.gameObject.SetActive(mate.genderIndex != 1 && mate.curAgeIndex != 2);
        PaintPortrait(portrait, mane, mate.mateColorIndex, mate.mateColorManeIndex, packId);
    }

    /// <summary>A herd member's portrait from its saved looks, shown; the mane is hidden for a mare.</summary>
    public void ShowPortrait(Sprite? portrait, Sprite? mane, int packId)
    {
        SetSprite(portrait, GetAnimalPic(packId));
        SetSprite(mane, GetManePic(packId));
        portrait?.gameObject.SetActive(true);
        mane?.gameObject.SetActive(GetMateGender(packId) != 1);
        PaintPortrait(portrait, mane, Prefs.GetInt(Keys.OfMember(packId, "WolfColor")), Prefs.GetInt(Keys.OfMember(packId, "WolfManeColor")), packId);
    }

    /// <summary>
    /// The portrait's drawn shapes are white, so the coat colour (times the member's tint) and the mane colour
    /// are given as the sprites' colours.
    /// </summary>
    private void PaintPortrait(Sprite? portrait, Sprite? mane, int coatIndex, int maneIndex, int packId)
    {
        var looks = animalColorStuff[curAnimalIndex];
        var tint = Prefs.GetColor(Keys.OfMember(packId, "WolfTint"), Log);
        if (portrait is not null) portrait.color = ((looks.Coat(coatIndex)?.color ?? Engine.Graphics.Color.White) * tint) with { a = 1f };
        if (mane is not null) mane.color = looks.Mane(maneIndex)?.color ?? Engine.Graphics.Color.White;
    }

    /// <summary>A wild animal's portrait: its own species at its age, in its body's coat and mane colours.</summary>
    private static void ShowWildPortrait(Sprite? portrait, Sprite? mane, EnemyBehaviorController enemy)
    {
        SetSprite(portrait, PortraitNames.Coat(enemy.enemyIndex, enemy.ageIndex, enemy.myMatIndex));
        SetSprite(mane, PortraitNames.Mane(enemy.enemyIndex, enemy.ageIndex, enemy.myManeMatIndex));
        mane?.gameObject.SetActive(enemy.genderIndex != 1);
        if (enemy.myBody is not { } body) return;
        if (portrait is not null) portrait.color = body.coat.color with { a = 1f };
        if (mane is not null) mane.color = body.maneMaterial.color with { a = 1f };
    }

    private GameObject? MateFilledPanel(int mateSlot) => At(mateFilledPanels, mateSlot);
    private GameObject? MateEggPanel(int index) => At(mateEggPanels, index);
    private GameObject? MateHatchButton(int index) => At(mateHatchButtons, index);

    private static void SetSprite(Sprite? sprite, string spriteName)
    {
        if (sprite is not null) sprite.spriteName = spriteName;
    }

    /// <summary>An entry of a widget table, or null past its end or for a negative index.</summary>
    private static T? At<T>(T?[] table, int index) where T : class => index >= 0 && index < table.Length ? table[index] : null;
}
