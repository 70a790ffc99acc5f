namespace Wildmane.Engine.Hosting;

/// <summary>Scene loading by index, as the game asks for it.</summary>
public interface ISceneLoader
{
    void LoadScene(int index);

    AsyncSceneLoad LoadSceneAsync(int index);
}
