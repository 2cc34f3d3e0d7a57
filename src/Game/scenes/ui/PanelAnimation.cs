/*
 * Builds the animator that pops an overlay panel in and shrinks it away. Attach wires four states
 * into a loop, Hidden, Opening, Shown, Closing and back to Hidden, and each clip draws through
 * Pose with one openness value k. Firing the triggers moves it on, and onClosed runs from an event
 * at the closing clip's end.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Ui;

/// <summary>
/// The open and close animations of an overlay panel: trigger "Open" pops the panel in, trigger
/// "Close" shrinks it away and then calls the panel's close operation.
/// </summary>
internal static class PanelAnimation
{
    public const float OpenTime = 0.28f;
    public const float CloseTime = 0.18f;

    public static Animator Attach(GameObject canvasObject, GameObject panel, Image? veil, bool unscaled, Action onClosed)
    {
        var anim = canvasObject.AddComponent<Animator>();
        anim.UnscaledTime = unscaled;
        anim.AddTrigger("Open");
        anim.AddTrigger("Close");
        // Read once here, because Pose overwrites the veil's alpha and the full value could not be
        // recovered from it later.
        byte veilAlpha = veil?.Color.A ?? 0;
        var pt = panel.Transform;
        anim.AddState("Hidden", new AnimationClip("Hidden", 0.1f, loop: true)
        {
            Animate = (_, _) => Pose(pt, veil, veilAlpha, 0f),
        });
        anim.AddState("Opening", new AnimationClip("Opening", OpenTime)
        {
            Animate = (_, t) => Pose(pt, veil, veilAlpha, EaseOutBack(t / OpenTime)),
        });
        anim.AddState("Shown", new AnimationClip("Shown", 0.1f, loop: true)
        {
            Animate = (_, _) => Pose(pt, veil, veilAlpha, 1f),
        });
        var closing = new AnimationClip("Closing", CloseTime)
        {
            Animate = (_, t) => Pose(pt, veil, veilAlpha, 1f - t / CloseTime),
        };
        closing.AddEvent(CloseTime, _ => onClosed());
        anim.AddState("Closing", closing);
        anim.AddTransition("Hidden", "Opening", AnimatorCondition.Trigger("Open"));
        anim.AddTransition("Opening", "Shown").WithExitTime();
        anim.AddTransition("Shown", "Closing", AnimatorCondition.Trigger("Close"));
        // Closing starts at k = 1, so a panel closed halfway through its opening jumps to full
        // size before it shrinks.
        anim.AddTransition("Opening", "Closing", AnimatorCondition.Trigger("Close"));
        anim.AddTransition("Closing", "Hidden").WithExitTime();
        anim.DefaultState = "Hidden";
        return anim;
    }

    private static void Pose(Transform panel, Image? veil, byte veilAlpha, float k)
    {
        // The opening's overshoot, k about 1.1, takes the scale to about 1.04; offset and alpha
        // clamp k, since 255 * 1.1 would not fit a byte.
        float s = 0.6f + 0.4f * k;
        panel.LocalScale = new Vector2(s, s);
        panel.LocalPosition = new Vector3(0, (1f - Math.Clamp(k, 0f, 1f)) * -80f, 0);
        if (veil != null)
            veil.Color = veil.Color with { A = (byte)(veilAlpha * Math.Clamp(k, 0f, 1f)) };
    }

    private static float EaseOutBack(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = x - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
