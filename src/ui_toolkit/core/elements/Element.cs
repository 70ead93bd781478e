using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI.Core;

namespace Quillmar.UI;

/// <summary>
/// An interface object with a place and an extent. It takes no input until a subclass implements an
/// <see cref="IControl"/>. Overrides of <see cref="OnEnabled"/> and <see cref="OnDisabled"/> call the base, which makes
/// the resizers follow the screen.
/// </summary>
public class Element : Component
{
    [Authored] private readonly IHorizontalResizer? _horizontalResizer;
    [Authored] private readonly IVerticalResizer? _verticalResizer;

    private Bounds? _bounds;
    private BoxCollider2D? _boxCollider;
    private Camera? _camera;
    private SceneCamera? _uiCamera;
    private ScreenResolution _fittedTo;

    /// <summary>Setting it keeps the world position.</summary>
    public Transform? Parent
    {
        get => Transform.Parent;
        set => Transform.SetParent(value);
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector2 Position2D
    {
        get => Transform.Position.XY();
        set => Transform.SetPosition(value);
    }

    public Vector3 LocalPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public Vector2 LocalPosition2D
    {
        get => Transform.LocalPosition.XY();
        set => Transform.SetLocalPosition(value);
    }

    /// <summary>Local, in degrees.</summary>
    public Vector3 Rotation
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    /// <summary>Local.</summary>
    public Vector3 Scale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>The interface camera that stands on the element's layer.</summary>
    public SceneCamera? UiCamera =>
        _uiCamera.IsAlive() ? _uiCamera : _uiCamera = CameraManager.GetSceneCamera(SceneObject, byObjectLayer: true);

    public BoxCollider2D? BoxCollider =>
        _boxCollider.IsAlive() ? _boxCollider : _boxCollider = GetComponent<BoxCollider2D>();

    public Collider? Collider => BoxCollider;

    /// <summary>
    /// In world space, as first measured: moving the element does not change it, only recalculating does.
    /// </summary>
    public virtual Bounds Bounds => _bounds ?? RecalculateBounds();

    /// <summary>In world units. Setting it does nothing, unless a subclass can be sized.</summary>
    public virtual Vector2 Size
    {
        get => Bounds.Size.XY();
        set { }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    public virtual float MaxY => LocalPosition.Y + Size.Y / 2;

    public virtual float MinY => LocalPosition.Y - Size.Y / 2;

    public virtual float MaxX => LocalPosition.X + Size.X / 2;

    public virtual float MinX => LocalPosition.X - Size.X / 2;

    /// <summary>The camera that draws the element's layer.</summary>
    protected Camera? Camera => _camera.IsAlive() ? _camera : _camera = CameraManager.GetCamera(SceneObject);

    /// <summary>The collider of a control that cannot do without one: fails where there is none.</summary>
    public BoxCollider2D Box => BoxCollider ?? RequireComponent<BoxCollider2D>();

    private bool HasResizer => _horizontalResizer is not null || _verticalResizer is not null;

    /// <summary>Measures the position and every renderer at or below it, active or not, apart from particles.</summary>
    public Bounds RecalculateBounds()
    {
        var bounds = new Bounds(Position, Vector3.Zero);
        var renderers = ListPool<Renderer>.Get();
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (renderer is not ParticleSystem)
                bounds = bounds.Union(renderer.Bounds);
        }

        ListPool<Renderer>.Release(renderers);
        _bounds = bounds;
        return bounds;
    }

    /// <summary>
    /// Runs the resizers. With one, this also happens before the element is first drawn at a screen size.
    /// </summary>
    public void RefreshSize()
    {
        _horizontalResizer?.UpdateSize(this);
        _verticalResizer?.UpdateSize(this);
        OnRefreshSize();
    }

    /// <summary>The pointer as the element's own camera sees it, whichever camera it has wandered over.</summary>
    protected Vector3 ToWorld(InputPoint point) =>
        Camera?.ScreenToWorldPoint(point.Position.WithZ(0)) ?? point.WorldPosition;

    protected virtual void OnRefreshSize()
    {
    }

    protected override void OnEnabled()
    {
        if (HasResizer)
            Application.BeforeRender += FollowScreen;
    }

    protected override void OnDisabled()
    {
        if (HasResizer)
            Application.BeforeRender -= FollowScreen;
    }

    // This late, the cameras and the anchored points that a resizer measures have already followed.
    private void FollowScreen()
    {
        if (Property.Set(ref _fittedTo, ScreenUtility.Resolution))
            RefreshSize();
    }
}
