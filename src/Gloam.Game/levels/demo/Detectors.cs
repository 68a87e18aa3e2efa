/*
 * Turns what the screen's middle points at, and three keys, into two flags, then writes those
 * flags out to two view objects. FrameStep works in a fixed order: aim, prompt flag, pick-up, key
 * toggles, and last the views, so a change shows in the same frame. InterfacePass shares only the
 * text flag with it.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Levels;

/// <summary>
/// A keyboard test of two pick-up detectors: looking at one within 3 units shows the prompt and E
/// takes it; keys "1" and "2" then switch between the two in the main camera's view.
/// </summary>
public sealed class Detectors : Component
{
    public const string Detector2Tag = "detector2";
    public const string Detector3Tag = "detector3";
    public const float Reach = 3f;

    public const string ActionPrompt = "<b>Е - ДЕЙСТВИЕ</b>\n";
    public const string HelpText =
        "<b>                 Инвентарь - клавиши 1 и 2.</b>\n" +
        "<b>     Радиус обнаружения артефактов,аномалий и зомби - 3 метра</b>\n" +
        "<b>           Взять детектор и подойти к аномалии.</b>\n";

    public Entity? detect2MainCam;
    public Entity? detect3MainCam;
    /// <summary>
    /// Ownership marks: 1 once that detector is taken. Nothing here sets them back, and the keys do
    /// nothing until then.
    /// </summary>
    public int d2;
    public int d3;
    public bool text;
    /// <summary>
    /// At most one of these two is true when FrameStep ends; both false hides both views.
    /// </summary>
    public bool activdetect2;
    public bool activdetect3;

    protected override void FrameStep()
    {
        var input = World.Input;
        var aimed = Aimed();
        text = aimed is not null && (aimed.CompareTag(Detector2Tag) || aimed.CompareTag(Detector3Tag));
        if (aimed is not null && input.GetKeyDown("E"))
        {
            if (aimed.CompareTag(Detector2Tag))
            {
                (activdetect3, activdetect2, d2) = (false, true, 1);
                World.Remove(aimed);
            }
            else if (aimed.CompareTag(Detector3Tag))
            {
                (activdetect2, activdetect3, d3) = (false, true, 1);
                World.Remove(aimed);
            }
        }
        // Clearing the other flag first makes the key a swap or a toggle: with detector 3 shown,
        // "1" brings up detector 2, and a second "1" hides both.
        if (input.GetKeyDown("1") && d2 == 1)
        {
            activdetect3 = false;
            activdetect2 = !activdetect2;
        }
        if (input.GetKeyDown("2") && d3 == 1)
        {
            activdetect2 = false;
            activdetect3 = !activdetect3;
        }
        // If both flags were set from elsewhere, detector 2 wins, because this block clears the
        // other before it is tested.
        if (activdetect2)
        {
            activdetect3 = false;
            Set(detect2MainCam, true, nameof(detect2MainCam));
            Set(detect3MainCam, false, nameof(detect3MainCam));
        }
        else Set(detect2MainCam, false, nameof(detect2MainCam));
        if (activdetect3)
        {
            activdetect2 = false;
            Set(detect3MainCam, true, nameof(detect3MainCam));
            Set(detect2MainCam, false, nameof(detect2MainCam));
        }
        else Set(detect3MainCam, false, nameof(detect3MainCam));
    }

    void Set(Entity? view, bool shown, string field)
    {
        // Runs for both views every frame, so the state is compared first and SetActive is called
        // only on a change.
        if (SceneFields.Need(this, view, field) is { } e && e.ActiveSelf != shown) e.SetActive(shown);
    }

    /// <summary>The object hit by the ray through the middle of the screen within reach, or null.</summary>
    Entity? Aimed()
    {
        var camera = Camera.Main(World);
        // Without a main camera nothing is aimed at, yet the number keys still work.
        if (camera is null) return null;
        var middle = new Vector2(World.Screen.Width / 2, World.Screen.Height / 2);
        return World.Physics().Raycast(camera.ScreenPointToRay(middle), out var hit, Reach) ? hit.Entity : null;
    }

    protected override void InterfacePass(Ui ui)
    {
        if (!text) return;
        // At a width of 1920, x is 960 - 300 = 660 and the box spans 660 to 1160.
        var x = (int)ui.ScreenWidth / 2 - 300;
        ui.Box(new Rect(x, 100, 500, 100), ActionPrompt);
        ui.Label(new Rect(x, 150, 500, 100), HelpText);
    }
}
