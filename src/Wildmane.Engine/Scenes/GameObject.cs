using System.Numerics;

namespace Wildmane.Engine.Scenes;

/// <summary>A scene object: a name, a tag, a layer, an active switch, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool selfActive = true;
    private int layerIndex;

    public GameObject(Scene scene, string name, Transform? parent = null)
    {
        this.scene = scene;
        this.name = name;
        transform = new Transform(this);
        scene.Register(this);
        if (parent is not null) transform.SetParent(parent, false);
        activeInHierarchy = selfActive && (parent?.gameObject.activeInHierarchy ?? true);
    }

    public GameObject(Scene scene, string name, Vector3 position, Transform? parent = null) : this(scene, name, parent)
    {
        transform.Position = position;
    }

    public Scene scene { get; }
    public Transform transform { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer
    {
        get => layerIndex;
        set
        {
            if (layerIndex == value) return;
            layerIndex = value;
            foreach (var c in components) c.LayerChanged();
        }
    }

    public bool IsDestroyed { get; private set; }

    /// <summary>Set while its destruction runs, so a callback that destroys it again does nothing.</summary>
    internal bool destroying;

    /// <summary>The contact reports this object's behaviours hear, as the physics counts them; -1 until it does, and again after every change of components.</summary>
    internal int heardContacts = -1;

    /// <summary>Counts the components added and removed, for what is found among them to be kept until they change.</summary>
    internal int componentChanges;

    public IReadOnlyList<Component> Components => components;

    public bool activeSelf => selfActive;

    /// <summary>Active and every parent active.</summary>
    public bool activeInHierarchy { get; private set; }

    public bool CompareTag(string other) => string.Equals(tag, other, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object {name}.");
        component.Attach(this);
        components.Add(component);
        componentChanges++;
        heardContacts = -1;
        scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // By index, here and below: a foreach over the read-only view would box its enumerator.
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        GetComponentsInChildren(result, includeInactive);
        return result;
    }

    /// <summary>Fills the given list (emptied first) with the components, for callers that reuse one.</summary>
    public void GetComponentsInChildren<T>(List<T> result, bool includeInactive = false) where T : class
    {
        result.Clear();
        CollectComponents(result, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }

        return null;
    }

    public void SetActive(bool value)
    {
        if (selfActive == value || IsDestroyed) return;
        selfActive = value;
        scene.OnActivationChanged(this);
    }

    /// <summary>Recomputes the cached activity of this subtree; returns the objects whose activity changed.</summary>
    internal void RefreshActivity(List<GameObject> changed)
    {
        bool parentActive = transform.Parent?.gameObject.activeInHierarchy ?? true;
        bool now = selfActive && parentActive;
        if (now != activeInHierarchy)
        {
            activeInHierarchy = now;
            changed.Add(this);
        }

        var children = transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.RefreshActivity(changed);
    }

    internal void OnParentChanged() => scene.OnActivationChanged(this);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        activeInHierarchy = false;
        foreach (var c in components) c.IsDestroyed = true;
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        componentChanges++;
        heardContacts = -1;
    }

    private void CollectComponents<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) result.Add(t);
        }

        var children = transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.CollectComponents(result, includeInactive);
    }

    public override string ToString() => name;
}
