using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Content.Theme;

/// <summary>
/// A description of an interface object: its placement, what it carries and its children. A
/// screen is written as a tree of these and built once into scene objects. Components that look
/// at the finished tree (an interface element's canvas group and animator, its own class) are
/// added after the children.
/// </summary>
public sealed class Node(string name)
{
    readonly List<Node> children = [];
    readonly List<Action<SceneObject>> dress = [];
    readonly List<Action<SceneObject>> finish = [];
    Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f);
    Vector2 offset;
    Vector2 inset;

    public string Name { get; } = name;

    /// <summary>The size in canvas units; a filling node has none of its own.</summary>
    public Vector2 Size { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public Node Add(params Node[] nodes)
    {
        children.AddRange(nodes);
        return this;
    }

    public Node Sized(float width, float height)
    {
        Size = new Vector2(width, height);
        return this;
    }

    /// <summary>Pinned to a point of the parent (0..1 each way), pivoting on the same point of
    /// itself, so that (0, 1) with an offset of (40, −40) keeps 40 units off the top-left corner.</summary>
    public Node Pinned(Vector2 anchor, Vector2 offset = default)
    {
        anchorMin = anchorMax = pivot = anchor;
        this.offset = offset;
        return this;
    }

    public Node Centred(Vector2 offset = default) => Pinned(new Vector2(0.5f, 0.5f), offset);

    public Node Top(float margin = 0) => Pinned(new Vector2(0.5f, 1), new Vector2(0, -margin));

    public Node Bottom(float margin = 0) => Pinned(new Vector2(0.5f, 0), new Vector2(0, margin));

    public Node BottomLeft(float margin = 0) => Pinned(Vector2.Zero, new Vector2(margin, margin));

    public Node BottomRight(float margin = 0) => Pinned(new Vector2(1, 0), new Vector2(-margin, margin));

    public Node TopLeft(float margin = 0) => Pinned(new Vector2(0, 1), new Vector2(margin, -margin));

    public Node TopRight(float margin = 0) => Pinned(new Vector2(1, 1), new Vector2(-margin, -margin));

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public Node Filling(float margin = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        inset = new Vector2(margin, margin);
        Size = Vector2.Zero;
        offset = Vector2.Zero;
        return this;
    }

    /// <summary>Moves the node from where it is placed.</summary>
    public Node Shifted(float x, float y)
    {
        offset += new Vector2(x, y);
        return this;
    }

    /// <summary>Something to do to the object as it is made, before its children.</summary>
    public Node With(Action<SceneObject> step)
    {
        dress.Add(step);
        return this;
    }

    public Node With<T>(Action<T>? setup = null) where T : Component, new() =>
        With(o =>
        {
            var c = o.AddComponent<T>();
            setup?.Invoke(c);
        });

    /// <summary>Something to do once the children are made.</summary>
    public Node Then(Action<SceneObject> step)
    {
        finish.Add(step);
        return this;
    }

    public Node Then<T>(Action<T>? setup = null) where T : Component, new() =>
        Then(o =>
        {
            var c = o.AddComponent<T>();
            setup?.Invoke(c);
        });

    /// <summary>Builds the tree under the parent. It wakes as a whole once built, so every
    /// component's creation step sees its fields and its children.</summary>
    public SceneObject Build(Transform? parent = null)
    {
        var o = Make(parent, root: true);
        o.SetActive(true);
        return o;
    }

    SceneObject Make(Transform? parent, bool root = false)
    {
        var o = SceneObject.Ui(Name, parent);
        if (root)
            o.SetActive(false);
        Place(o.uiTransform);
        foreach (var step in dress)
            step(o);
        foreach (var child in children)
            child.Make(o.transform);
        foreach (var step in finish)
            step(o);
        return o;
    }

    void Place(UiTransform t)
    {
        t.anchorMin = anchorMin;
        t.anchorMax = anchorMax;
        t.pivot = pivot;
        if (anchorMin != anchorMax)
        {
            t.offsetMin = inset;
            t.offsetMax = -inset;
            return;
        }
        t.sizeDelta = Size;
        t.anchoredPosition = offset;
    }
}
