using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;

namespace Gloam.Kits.Hud;

/// <summary>
/// A HUD control that the player touches through its collider: the box collider on its object is
/// kept over the widget's rectangle as the HUD camera (orthographic, the canvas's camera) sees it,
/// so taps and presses reach the control exactly where it is drawn, and switching the collider off
/// takes the control away. The object is turned to face along the camera.
/// </summary>
public abstract class HudControl : Component
{
    /// <summary>How far in front of the HUD camera the collider sits, in units.</summary>
    const float Distance = 1f;

    Widget? _widget;
    BoxCollider? _collider;
    Rect _fitted;
    Rect _view;
    float _orthographicSize;
    int _cameraVersion = int.MinValue;

    protected Widget? ControlWidget => _widget;

    /// <summary>The collider that takes the touches, or null.</summary>
    public BoxCollider? Collider => _collider;

    /// <summary>True while the control can be touched: its collider is on and its HUD shows.</summary>
    public bool IsTouchable => _collider is { IsActiveAndEnabled: true } && _widget?.Canvas is { IsShown: true };

    protected override void Start()
    {
        _widget = Entity.Get<Widget>();
        _collider = Entity.Get<BoxCollider>();
        FitCollider();
    }

    protected sealed override void FrameStep()
    {
        FitCollider();
        ControlStep();
    }

    /// <summary>The control's own work, every frame after its collider is fitted.</summary>
    protected virtual void ControlStep() { }

    /// <summary>Puts the collider over the widget's rectangle when the layout or the camera moved.</summary>
    public void FitCollider()
    {
        if (_widget is null || _collider is null || _widget.Canvas?.camera is not { IsGone: false } camera) return;
        var rect = _widget.ScreenRect;
        var view = camera.PixelRect;
        var version = camera.Entity.TransformVersion;
        if (rect == _fitted && view == _view && version == _cameraVersion && camera.orthographicSize == _orthographicSize) return;
        _fitted = rect;
        _view = view;
        _cameraVersion = version;
        _orthographicSize = camera.orthographicSize;
        if (view.Height <= 0 || !camera.orthographic) return;
        var unitsPerPixel = camera.orthographicSize * 2f / view.Height;
        var ray = camera.ScreenPointToRay(new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f));
        var centre = ray.Origin + ray.Direction * (Distance - camera.nearClip);
        Entity.Rotation = camera.Entity.Rotation;
        var scale = Vector3.Abs(Entity.LossyScale);
        _collider.Center = Entity.InverseTransformPoint(centre);
        _collider.Size = new Vector3(
            rect.Width * unitsPerPixel / MathF.Max(scale.X, 1e-6f),
            rect.Height * unitsPerPixel / MathF.Max(scale.Y, 1e-6f),
            0.1f / MathF.Max(scale.Z, 1e-6f));
    }

    public override string? CheckSceneValues()
    {
        var kind = GetType().Name;
        if (Entity.Get<Widget>() is not { } widget) return $"{kind} needs a widget on its object (an Image, for instance)";
        if (Entity.Get<BoxCollider>() is not { IsTrigger: false }) return $"{kind} needs a solid BoxCollider on its object to be touched";
        if (widget.Canvas?.camera is not { orthographic: true }) return $"{kind} must sit under a Canvas whose camera is orthographic (the HUD camera)";
        return null;
    }
}
