namespace Wildmane.Input;

/// <summary>A named key held from frame <see cref="From"/> for <see cref="Frames"/> frames.</summary>
internal sealed record KeyHold(string Name, int From, int Frames)
{
    public bool HeldAt(int frame) => frame >= From && frame < From + Frames;
}
