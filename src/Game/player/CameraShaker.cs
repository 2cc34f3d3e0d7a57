using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Player;

/// <summary>Jitters the camera for a moment (key T), then puts it back where it rests; still when motion is reduced.</summary>
internal class CameraShaker : Behaviour
{
    /// <summary>Where the camera rests under its rig.</summary>
    public static readonly Vector3 RestPosition = new(0, 0, -10);

    public Camera? mainCam;
    public float shakeAmount;

    private Action? beginShake;
    private Action? stopShake;

    protected override void OnCreate()
    {
        mainCam ??= Host.Drawing.MainCamera;
        beginShake = BeginShake;
        stopShake = StopShake;
    }

    protected override void OnFrame()
    {
        // T is the player's shake only while none of their actions holds it.
        if (Input.KeyPressed(Key.T) && !GameServices.Controls.TryFindOwner(Key.T, out _, out _))
            Shake(0.03f, 0.03f);
    }

    /// <summary>Jitters the camera for <paramref name="length"/> seconds; never while the player asked to reduce motion.</summary>
    public void Shake(float amt, float length)
    {
        if (MotionSettings.ReduceMotion(Prefs))
            return;
        shakeAmount = amt;
        BeginShake();
        InvokeRepeating(beginShake!, 0.01f, 0.01f);
        Invoke(stopShake!, length);
    }

    public void BeginShake()
    {
        if (shakeAmount <= 0 || mainCam == null)
            return;
        float r1 = Host.Random.Value(), r2 = Host.Random.Value();
        var t = mainCam.Transform;
        t.Position += new Vector3(r1 * 2 * shakeAmount - shakeAmount, r2 * 2 * shakeAmount - shakeAmount, 0);
    }

    public void StopShake()
    {
        CancelInvoke(beginShake!);
        if (mainCam != null)
            mainCam.Transform.LocalPosition = RestPosition;
    }
}
