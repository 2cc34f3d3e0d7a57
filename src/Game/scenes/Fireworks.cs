/*
 * Creates one particle object per burst, placing each by turning a fixed screen point into a world
 * position through the camera. The camera must therefore have its position, scale and screen
 * centre set before Build runs; a later camera change does not move the bursts.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes;

/// <summary>Three bursts of sparks high on the screen, tagged "Firework", "Firework1" and "Firework2".</summary>
internal static class Fireworks
{
    public static void Build(GameHost host, Camera cam, bool loop, bool playOnStart = false)
    {
        (string Tag, float X, float Y, Rgba Colour)[] bursts =
        [
            (Tags.Firework, 110, 150, new Rgba(255, 214, 90)),
            (Tags.Firework1, 270, 110, new Rgba(120, 220, 255)),
            (Tags.Firework2, 430, 150, new Rgba(255, 120, 160)),
        ];
        foreach (var (tag, x, y, colour) in bursts)
        {
            var o = host.Create(tag);
            o.Tag = tag;
            var at = cam.ScreenToWorld(new Vector2(x, y));
            o.Transform.LocalPosition = new Vector3(at, 0);
            var fx = o.AddComponent<ParticleEffect>();
            fx.Sprite = GameArt.Atlas["particle_spark"];
            // Holds two full bursts of 48, since a spark can live 1.0 s, longer than the 0.9 s
            // duration.
            fx.Capacity = 96;
            fx.Burst = 48;
            fx.Loop = loop;
            fx.PlayOnStart = playOnStart;
            fx.Duration = 0.9f;
            fx.LifetimeMin = 0.6f;
            fx.LifetimeMax = 1.0f;
            // Dividing by the scale keeps pixel speeds the same at any zoom: at 48 pixels per
            // unit, 60 becomes 1.25 units.
            fx.SpeedMin = 60f / cam.PixelsPerUnit;
            fx.SpeedMax = 150f / cam.PixelsPerUnit;
            fx.Gravity = new Vector2(0, -90f / cam.PixelsPerUnit);
            fx.StartColor = colour;
            fx.EndColor = colour with { A = 0 };
            fx.StartSize = 14f / cam.PixelsPerUnit;
            fx.EndSize = 4f / cam.PixelsPerUnit;
            fx.SortingLayer = SortingLayers.Effects;
            fx.Order = 50;
        }
    }
}
