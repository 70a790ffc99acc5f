using Wildmane.Engine.Scenes;

namespace Wildmane.Game;

// The pools of wild animals: animals go back by deactivating and are handed out again.
public sealed partial class SimManager
{
    public List<GameObject> allEnemiesList = [];

    /// <summary>An animal goes back to its pool; one already back is left alone.</summary>
    public void ReturnDinosaur(GameObject enemyObject)
    {
        allEnemiesList.Remove(enemyObject);
        if (enemyObject.Present() && enemyObject.activeSelf) enemyObject.SetActive(false);
    }
}
