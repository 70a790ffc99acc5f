using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

public sealed partial class SimManager
{
    /// <summary>The coat and mane looks of one animal kind, by colour index, and the per-mate-slot materials they go on.</summary>
    public sealed class ColorStuff
    {
        public Material[] alternateAdultColors = [];
        public Material[] alternateManeColors = [];
        public Material[] mateMaterials = [];
        public Material[] mateManeMaterials = [];

        public Material? Coat(int colorIndex) => At(alternateAdultColors, colorIndex);
        public Material? Mane(int colorIndex) => At(alternateManeColors, colorIndex);
        public Material? MateCoatSlot(int mateSlot) => At(mateMaterials, mateSlot);
        public Material? MateManeSlot(int mateSlot) => At(mateManeMaterials, mateSlot);

        // Saved colour indexes are the player's data: an index beyond the table reads as none.
        private static Material? At(Material[] table, int index) => index >= 0 && index < table.Length ? table[index] : null;
    }
}
