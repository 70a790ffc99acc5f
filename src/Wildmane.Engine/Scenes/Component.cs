namespace Wildmane.Engine.Scenes;

/// <summary>
/// A piece of behaviour or data attached to a scene object. Callbacks are overridden by the
/// components that need them; the scene calls only the ones a type overrides.
/// </summary>
public abstract class Component
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("The component is not attached.");
    public Transform transform => gameObject.transform;
    public Scene scene => gameObject.scene;
    public string tag => gameObject.tag;
    public string name => gameObject.name;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set while its destruction runs, so a callback that destroys it again does nothing.</summary>
    internal bool destroying;

    internal void Attach(GameObject obj) => owner = obj;

    /// <summary>Told when its object moves to another layer, for what keeps the layer beside it.</summary>
    internal virtual void LayerChanged()
    {
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public override string ToString() => $"{GetType().Name} on {owner?.name ?? "(detached)"}";
}
