namespace Wildmane.Engine.UI;

/// <summary>The order a grid fills its cells in.</summary>
public enum GridArrangement
{
    /// <summary>Along rows, left to right, then the next row down.</summary>
    Rows,

    /// <summary>Down columns, top to bottom, then the next column right.</summary>
    Columns,
}
