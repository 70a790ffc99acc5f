/*
 * Fixed wording for two sets of panels, kept apart from the layout code. MenuBuilder reads both
 * lists once while it builds the menu and copies each title and body into labels, so a change here
 * shows only in a menu built afterwards.
 */
namespace Wildmane.Game.Scenes.Hud;

/// <summary>The texts of the info pages and of the first-run instructions.</summary>
public static class InfoTexts
{
    public sealed record Page(string Title, string Body);

    /// <summary>
    /// Position matters: MenuBuilder turns entry i into tab i and sub-panel i and wires it to the
    /// i-th info handler, so moving an entry also moves its handler.
    /// </summary>
    public static readonly IReadOnlyList<Page> Pages =
    [
        new("Needs", "Keep your health, hunger, thirst and energy up. Eat grass, crops, fruit or prey, and drink at lakes and rivers. Empty hunger, thirst or warmth meters hurt you."),
        new("Fighting", "Bite with E or the bite button and swipe with Q. Wild animals fight back; defeat them for experience, treats and materials."),
        new("Herd", "From level 5 your herd has room for a member, and more places open as you grow. Wild animals of your own kind with a blue alert may then offer to join: tap their offer and win the game they ask for. Members follow you, fight beside you and can take your place when you fall."),
        new("Levels", "Experience raises your level. Levels bring stat points for health, attack, speed and luck, and skill points for three skill trees."),
        new("Dens", "Enter a den to make it home. Eggs and foals come to your den, and you start there when you return."),
        new("World", "Days pass, seasons turn and weather changes. Snowy lands are cold: shelter in dens and near fires to stay warm."),
    ];

    /// <summary>
    /// One panel is built per entry, in this order, and the closing button caption follows the last
    /// entry, so a page can be added here alone.
    /// </summary>
    public static readonly IReadOnlyList<Page> Instructions =
    [
        new("Welcome to the wild", "You lead a herd. Move with W A S D or drag the stick at the bottom left, run with Shift and jump with Space."),
        new("Stay alive", "Watch your meters at the top left. Eat and drink to refill them, and rest to heal."),
        new("Grow your herd", "Fight, hunt and explore to gain experience. From level 5 you can bond with wild animals of your kind to bring them into your herd."),
    ];
}
