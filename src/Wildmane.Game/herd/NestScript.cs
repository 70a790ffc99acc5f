using System.Globalization;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Physics;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// The nest in a den's volume, for birds that do not hang: twigs carried in build it, and only a built nest is a den
/// to them. Its progress is kept per save slot for every animal kind alike.
/// </summary>
public sealed class NestScript : Behaviour
{
    private const int TwigExperience = 200;
    private const int NestExperience = 1000;

    public int myIndex;
    public bool isBuilt;
    public int curCompletionCount;
    public int totalCompletionCount = 9;

    /// <summary>The finished nest, shown once built, and the building marker, hidden then.</summary>
    public GameObject? nestObject, markerObject;

    /// <summary>The point the progress panel hangs over.</summary>
    public Transform? infoDisplayObject;

    public AudioSource? nestAudio;

    /// <summary>The save slot the progress belongs to, taken at start.</summary>
    public int curSavedGameIndex;

    /// <summary>The progress panel and its label, held only while the played animal is near an unbuilt nest.</summary>
    public FollowTarget? myPanel;

    public Label? myLabel;

    private SaveKeys Keys => new(curSavedGameIndex, 0);

    protected override void Start()
    {
        curSavedGameIndex = SimManager.instance.savedGameIndex;
        if (Prefs.GetInt(Keys.OfSlotWordFirst("NestBuilt", myIndex)) != 0) ShowBuilt();
        // A saved count out of range (an older or edited save) is brought back to one the nest can go on from.
        else curCompletionCount = Math.Clamp(Prefs.GetInt(Keys.OfSlotWordFirst("NestCompletion", myIndex)), 0, totalCompletionCount - 1);
    }

    public bool GetIsFullyBuilt() => isBuilt;

    /// <summary>Near an unbuilt nest the manager lends it the progress panel.</summary>
    public void PlayerNearby()
    {
        if (!isBuilt) SimManager.instance.GetDenCompletePanel(this);
    }

    /// <summary>The progress panel hides and goes back to the manager.</summary>
    public void PlayerLeft()
    {
        myPanel?.gameObject.SetActive(false);
        myPanel = null;
        myLabel = null;
    }

    /// <summary>Binds the progress panel over this nest and shows the count.</summary>
    public void RecieveNestDisplayInfo(FollowTarget panel, Label label)
    {
        myPanel = panel;
        myLabel = label;
        panel.target = infoDisplayObject ?? transform;
        label.text = Progress();
        panel.gameObject.SetActive(true);
    }

    /// <summary>
    /// One twig built in; it goes back to the world. The last one completes the nest. It counts and is saved with the
    /// progress panel shown or not.
    /// </summary>
    public void AddPart(GameObject twig)
    {
        if (isBuilt) return;
        var manager = SimManager.instance;
        curCompletionCount++;
        if (myLabel is not null) myLabel.text = Progress();
        Prefs.SetInt(Keys.OfSlotWordFirst("NestCompletion", myIndex), curCompletionCount);
        HandBack(twig);
        nestAudio?.Play();
        if (curCompletionCount < totalCompletionCount)
        {
            manager.GainExperience(TwigExperience, " Twig added! Completion: " + Progress());
            return;
        }

        FullyBuilt();
        manager.GainExperience(NestExperience, " Nest Built!");
    }

    public void FullyBuilt()
    {
        Prefs.SetInt(Keys.OfSlotWordFirst("NestBuilt", myIndex), 1);
        ShowBuilt();
        PlayerLeft();
    }

    /// <summary>The count as the nest shows it, "4/9".</summary>
    public string Progress() =>
        curCompletionCount.ToString(CultureInfo.InvariantCulture) + "/" + totalCompletionCount.ToString(CultureInfo.InvariantCulture);

    private void ShowBuilt()
    {
        isBuilt = true;
        nestObject?.SetActive(true);
        markerObject?.SetActive(false);
    }

    /// <summary>The twig falls free of the beak and is placed anew in the world, as props are.</summary>
    private static void HandBack(GameObject twig)
    {
        twig.transform.SetParent(null);
        if (twig.GetComponent<Rigidbody>() is { } body) body.isKinematic = false;
        twig.GetComponent<GrassMover>()?.Reposition();
    }
}
