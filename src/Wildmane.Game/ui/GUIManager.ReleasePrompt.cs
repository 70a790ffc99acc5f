using Wildmane.Engine.UI;

namespace Wildmane.Game;

// Releasing the member of a relationships column from the herd, after a confirmation.
public sealed partial class GUIManager
{
    /// <summary>The release button of each column; shown only while the column shows a mate that may leave.</summary>
    public GameObject?[] relaseButtons = new GameObject?[2];
    public GameObject? releasePromptPanel;
    public Label? releasePromptText;
    public int curReleaseSide;

    public void PromptReleaseLeftAnimal() => PromptReleaseSide(0);
    public void PromptReleaseRightAnimal() => PromptReleaseSide(1);

    public void PromptRelease(string animalName)
    {
        SetText(releasePromptText, "Are you sure you want to release " + animalName + " from your family permenantly?");
        releasePromptPanel?.SetActive(true);
    }

    public void CancelRelease() => releasePromptPanel?.SetActive(false);

    /// <summary>
    /// The column's mate leaves the herd and the column empties. A column showing nobody, or the played animal,
    /// releases nobody.
    /// </summary>
    public void ReleaseCurrentAnimal()
    {
        releasePromptPanel?.SetActive(false);
        var column = animalProfileElements[curReleaseSide];
        if (column.IsEmpty) return;
        var m = SimManager.instance;
        int n = m.GetNaturalOrderIndex(column.curPackIndexShown);
        if (n == 0) return;
        m.ReleaseDog(n - 1);
        ClearGUIInfo(curReleaseSide);
    }

    private void PromptReleaseSide(int side)
    {
        curReleaseSide = side;
        PromptRelease(animalProfileElements[side].nameLabel?.text ?? "");
    }
}
