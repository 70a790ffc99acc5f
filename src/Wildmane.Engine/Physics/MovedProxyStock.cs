using JitterWorld = Jitter2.World;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Keeps room in the solver's list of shapes moved in one step for every active shape at once. That list only
/// grows when more shapes move in a step than ever before, which a herd spreading over new ground can do deep
/// into play; so whenever the active shapes outnumber every earlier count (as bodies are added), one step moves
/// them all and the list grows then, not later in the running world.
/// </summary>
internal sealed class MovedProxyStock(JitterWorld solver)
{
    private int stocked;

    public void Refill()
    {
        var tree = solver.DynamicTree;
        var proxies = tree.Proxies;
        if (proxies.ActiveCount <= stocked) return;
        stocked = proxies.ActiveCount;
        // Taking a shape out of the active ones and back marks it for the next step's move. From the last one
        // down, each goes back to the end of the active ones, among those already marked.
        for (int i = stocked - 1; i >= 0; i--)
        {
            var proxy = proxies[i];
            tree.DeactivateProxy(proxy);
            tree.ActivateProxy(proxy);
        }
    }
}
