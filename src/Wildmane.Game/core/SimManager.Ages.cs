using System.Globalization;
using Wildmane.Engine.Sky;

namespace Wildmane.Game;

// Ages on the world clock, join dates and weights of the herd members.
public sealed partial class SimManager
{
    public int playerWeight = 1;

    /// <summary>The clock's current date and time in the stored form, e.g. 05/03/2019 12:00:00.</summary>
    public string ClockDateText() => ClockText.Invariant(myTimeController.DateTime);

    /// <summary>Age in months: the starting age plus the clock months since joining (founder starts at 12).</summary>
    public int GetAnimalAge(int packId)
    {
        int start = packId == 0 ? 12 : Prefs.GetInt(Keys.OfMember(packId, "StartingAge"));
        int now = GetDateInMonths(ClockDateText(), packId);
        int joined = GetDateInMonths(Prefs.GetString(Keys.OfMember(packId, "JoinDate")), packId);
        return start + Math.Clamp(now - joined, 1, 1_000_000);
    }

    /// <summary>Month plus twelve times year of a stored date; a malformed date is repaired and saved first.</summary>
    public int GetDateInMonths(string dateText, int packId)
    {
        string date = RepairedDate(dateText, packId);
        string[] parts = date[..10].Split('/');
        return Number(parts[0]) + 12 * Number(parts[2]);
    }

    /// <summary>Month/day/year of the member's join date.</summary>
    public string GetDateJoined(int packId) => RepairedDate(Prefs.GetString(Keys.OfMember(packId, "JoinDate")), packId)[..10];

    public string GetAnimalAgeString(int packId)
    {
        int a = GetAnimalAge(packId);
        string years = a < 12 ? "" : $"{a / 12}y";
        string months = a % 12 == 0 ? "" : $"{a % 12}m";
        return years + " " + months;
    }

    /// <summary>Each new month on the clock: a mate turning exactly 6 months grows young, exactly 12 grows adult.</summary>
    public void CheckForAgeLevelIncrease()
    {
        for (int m = 0; m < MateSlotCount; m++)
        {
            var mate = MateAt(m);
            if (mate is null) continue;
            int q = packIndexOrganization[m + 1];
            if (q == 0) continue;
            int age = GetAnimalAge(q);
            int newAgeIndex;
            if (age == 12) newAgeIndex = 0;
            else if (age == 6) newAgeIndex = 1;
            else continue;

            if (newAgeIndex == 1) mate.SetBondedMode(true, m, mate.isFollowing);
            Prefs.SetInt(Keys.OfMember(q, "WolfAge"), newAgeIndex);
            int coat = Prefs.GetInt(Keys.OfMember(q, "WolfColor"));
            int mane = Prefs.GetInt(Keys.OfMember(q, "WolfManeColor"));
            var looks = animalColorStuff[curAnimalIndex];
            mate.SetMateDetails(coat, looks.Coat(coat), looks.MateCoatSlot(m), mane, looks.Mane(mane), looks.MateManeSlot(m),
                newAgeIndex, Prefs.GetInt(Keys.OfMember(q, "WolfGender")), mateCurrentLevel[m]);
            CalculateMateWeight(m);
            // A foal grown young offers quests from now on, as the next start would have it do.
            if (newAgeIndex == 1) mate.GetComponent<QuestGiver>()?.StartOnceGrown();
        }
    }

    /// <summary>Recomputes the played animal's and every mate's weight from height, sex and age.</summary>
    public void CalculateWeights()
    {
        float w = Random.Range(110f, 130f) * Prefs.GetFloat(Keys.OfMember(packIndexOrganization[0], "HeightSize"));
        playerWeight = (int)WeightFactors(w, playerGenderIndex, Player.curAgeIndex);
        for (int m = 0; m < MateSlotCount; m++) CalculateMateWeight(m);
    }

    /// <summary>
    /// The weight of the mate in slot m from its height, sex and age; a member that joins or grows in play weighs at
    /// once what the next start makes it.
    /// </summary>
    private void CalculateMateWeight(int m)
    {
        var mate = MateAt(m);
        if (mate is null) return;
        int q = packIndexOrganization[m + 1];
        float mw = 120f * Prefs.GetFloat(Keys.OfMember(q, "HeightSize"));
        mateWeight[m] = (int)WeightFactors(mw, Prefs.GetInt(Keys.OfMember(q, "WolfGender")), mate.curAgeIndex);
    }

    private static float WeightFactors(float weight, int gender, int ageIndex)
    {
        if (gender == 1) weight *= 0.8f;
        if (ageIndex == 1) weight *= 0.5f;
        else if (ageIndex == 2) weight *= 0.3f;
        return weight;
    }

    /// <summary>
    /// A date that is not month/day/year in two, two and four digits (a missing first "/" at index 2, too short, or a
    /// part that is no number) becomes 3 May of the previous clock year and is saved.
    /// </summary>
    private string RepairedDate(string dateText, int packId)
    {
        if (IsWellFormedDate(dateText)) return dateText;
        string repaired = $"05/03/{myTimeController.DateTime.Year - 1} 12:00:00";
        Prefs.SetString(Keys.OfMember(packId, "JoinDate"), repaired);
        return repaired;
    }

    private static bool IsWellFormedDate(string text) =>
        text.Length >= 10 && text.IndexOf('/', StringComparison.Ordinal) == 2 && text[5] == '/'
        && IsDigits(text.AsSpan(0, 2)) && IsDigits(text.AsSpan(3, 2)) && IsDigits(text.AsSpan(6, 4));

    private static bool IsDigits(ReadOnlySpan<char> part)
    {
        foreach (char c in part)
        {
            if (!char.IsAsciiDigit(c)) return false;
        }

        return true;
    }

    private static int Number(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
}
