namespace Wildmane.Game;

// The number formats of the HUD.
public sealed partial class SimManager
{
    /// <summary>Minutes:seconds:hundredths, e.g. 75.5 gives 01:15:50.</summary>
    public static string GetTimeString(float tempTime)
    {
        int s = (int)MathF.Floor(tempTime);
        int minutes = s / 60;
        int seconds = s % 60;
        int hundredths = (int)((tempTime - s) * 100f);
        return $"{minutes:00}:{seconds:00}:{hundredths:00}";
    }

    /// <summary>A percentage as the HUD writes it, the sign after the number: 5 gives "5%".</summary>
    public static string PercentText(float percent)
    {
        var text = new HudText(stackalloc char[HudText.Room]);
        text.Percent(percent);
        return text.Text.ToString();
    }

    /// <summary>A count of things held, written one way everywhere, the sign first: 0 gives "x0".</summary>
    public static string CountText(int count) => Count(stackalloc char[HudText.Room], count).ToString();

    private static ReadOnlySpan<char> Count(Span<char> room, int count)
    {
        var text = new HudText(room);
        text.Char('x');
        text.Int(count);
        return text.Text;
    }

    /// <summary>The amount with thousands separators; more than 15 digits give the empty text.</summary>
    public static string GetCommaString(int intAmount) => GetCommaString((long)intAmount);

    public static string GetCommaString(long amount)
    {
        var text = new HudText(stackalloc char[HudText.Room]);
        text.Grouped(amount);
        return text.Text.ToString();
    }
}
