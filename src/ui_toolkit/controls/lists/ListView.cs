using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI.Core;

namespace Quillmar.UI;

/// <summary>
/// Elements in a <see cref="Container"/> that scrolls within the list's collider. Each is placed once, when it joins
/// or its neighbours change. One of them may float: it then stays in view while its slot scrolls away.
/// </summary>
public abstract partial class ListView : Element
{
    [Authored]
    private readonly ReleaseElementBehaviour _releaseElementBehaviour = ReleaseElementBehaviour.KeyedRecyclerRelease;

    /// <summary>What becomes of an element that leaves the list.</summary>
    public enum ReleaseElementBehaviour
    {
        Destroy,

        /// <summary>Back to the pool of its type.</summary>
        RecyclerRelease,

        /// <summary>Back to the pool of the asset that it came from; destroyed if it came from none.</summary>
        KeyedRecyclerRelease,

        /// <summary>Destroyed, and its asset unloaded with the last of them.</summary>
        KeyedRecyclerReleaseUnload,
    }

    public enum AnchorPosition
    {
        StartListArea,
        Center,
        EndListArea,
    }

    /// <summary>The gap between neighbours.</summary>
    [Authored]
    public float Space { get; private set; }

    /// <summary>The elements' parent. Its local position is the scroll offset.</summary>
    [Authored]
    public Transform Container { get; private set; } = null!;

    /// <summary>In order. Its change notice is not raised by an insertion.</summary>
    public ObservableList<ListElement> Items { get; } = [];

    public int Count => Items.Count;

    public ListElement? FirstElement => Count > 0 ? Items[0] : null;

    public virtual ListElement? LastElement => Count > 0 ? Items[^1] : null;

    public ListElement? FloatingElement { get; protected set; }

    /// <summary>From the floating element's slot to the container, in world space.</summary>
    public Vector3 FloatingElementPositionOffset { get; protected set; }

    /// <summary>The world position of the floating element's slot.</summary>
    public Vector3 FloatingElementPositionInContainer => Container.Position - FloatingElementPositionOffset;

    /// <summary>Lifts the floating element in front of all the others.</summary>
    public virtual float FloatingElementOffsetByZ => MinZ - 0.1f;

    /// <summary>From the start of the first element to the end of the last.</summary>
    public abstract float ContentLength { get; }

    /// <summary>The visible area: where the collider is in the world, with its own unscaled size.</summary>
    public override Bounds Bounds => new(Box.Bounds.Center, (Size / 2).WithZ(0));

    public override Vector2 Size
    {
        get => Box.Size;
        set => Box.Size = value;
    }

    /// <summary>Unlike those of other elements, a list's edges are measured from its own centre.</summary>
    public override float MaxY => Height / 2;

    public override float MinY => -Height / 2;

    public override float MaxX => Width / 2;

    public override float MinX => -Width / 2;

    /// <summary>The nearest that any element has come, from the container's z.</summary>
    protected float MinZ { get; set; } = int.MaxValue;

    /// <summary>
    /// Scrolls to the start, and makes the container's children the items, placed anew in their order.
    /// </summary>
    public void Initialize()
    {
        Items.Clear();
        Container.SetLocalPosition(Vector2.Zero);
        for (var i = 0; i < Container.ChildCount; i++)
            Add(Container.GetChild(i).GetComponent<ListElement>());
    }

    public abstract void Add(ListElement? element);

    /// <summary>An element that floated until now goes back to its slot.</summary>
    public virtual void AddFloating(ListElement? element)
    {
        Add(element);
        Float(element);
    }

    /// <exception cref="IndexOutOfRangeException">
    /// The index is beyond <see cref="Count"/>. The element is released.
    /// </exception>
    public abstract void Insert(int index, ListElement? element);

    /// <summary>The element floats only if no other does.</summary>
    public virtual void InsertFloating(int index, ListElement? element)
    {
        Insert(index, element);
        if (FloatingElement is null)
            Float(element);
    }

    /// <summary>Releases the element and closes the gap. An index outside the list is ignored.</summary>
    public abstract void Remove(int index);

    public void Remove(ListElement element) => Remove(IndexOf(element));

    /// <summary>
    /// Where the element is in the list, or -1. By reference: the list's own search would first make a comparer for the
    /// elements' class, in the frame that first asks, such as a level's first find.
    /// </summary>
    public int IndexOf(ListElement element)
    {
        for (var i = 0; i < Items.Count; i++)
        {
            if (ReferenceEquals(Items[i], element))
                return i;
        }

        return -1;
    }

    public virtual void Clear()
    {
        foreach (var item in Items)
            ReleaseElement(item);

        FloatingElement = null;
        Items.Clear();
        ResetContainer();
        DeltaTouchPosition = Vector3.Zero;
    }

    public void ReleaseElement(ListElement element)
    {
        switch (_releaseElementBehaviour)
        {
            case ReleaseElementBehaviour.Destroy:
                element.SceneObject.Destroy();
                break;
            case ReleaseElementBehaviour.RecyclerRelease:
                Recycler.Release(element);
                break;
            case ReleaseElementBehaviour.KeyedRecyclerRelease:
                Recycler.Release(element, unloadHandle: false);
                break;
            case ReleaseElementBehaviour.KeyedRecyclerReleaseUnload:
                Recycler.Release(element, unloadHandle: true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(element), _releaseElementBehaviour, "No such release.");
        }
    }

    protected override void OnCreated()
    {
        ResetContainer();
        Initialize();
    }

    /// <summary>
    /// Takes an element under the container, upright and at its own scale, and measures it for placing.
    /// </summary>
    protected void SetupElement(ListElement element)
    {
        element.Transform.SetParent(Container, keepWorldPose: false);
        element.Rotation = Vector3.Zero;
        element.ListView = this;
        element.Placed = null;
        BuildSleepingGraphics(element);
        element.RecalculateBounds();
    }

    /// <summary>For an element that has been placed.</summary>
    protected void UpdateMinZ(ListElement element) =>
        MinZ = MathF.Min(MinZ, element.RecalculateBounds().Min.Z - Container.Position.Z);

    protected abstract void UpdateFloatingElementPosition();

    // Rows that come with the list wake after it, and those of a closed list not at all: they have no meshes yet.
    private static void BuildSleepingGraphics(ListElement element)
    {
        using var graphics = RaycastResult.ListPoolScope<GraphicsObject>.Scope;
        element.SceneObject.GetComponentsInChildren(graphics.List);
        foreach (var graphic in graphics.List)
        {
            if (graphic is { Enabled: true, IsActiveAndEnabled: false })
                graphic.Rebuild();
        }
    }

    private void Float(ListElement? element)
    {
        if (element is null)
            return;

        FloatingElement?.Position = FloatingElementPositionInContainer;
        FloatingElement = element;
        FloatingElementPositionOffset = Container.Position - element.Position;
    }

    private void ResetContainer() => Container.SetLocalPosition(Vector2.Zero).LocalScale = Vector3.One;
}
