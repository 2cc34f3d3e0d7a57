/*
 * Hangs three looping particle effects on the hero, one each for shoes, shield and clover. Effect
 * creates the child object with its tag, place and shared defaults, and Build then overrides what
 * differs, so a change to a default reaches each effect that does not set that value itself.
 * Nothing here ties an effect to its ability; the tags are what tells them apart.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>The effects on the hero while an ability is in effect: dust at the feet, a bubble of ice light around it, clover leaves rising.</summary>
internal static class AbilityEffects
{
    public static void Build(GameObject hero)
    {
        // Set below the hero's centre, at the feet. At 20 a second and at most 0.6 s of life, the
        // steady stream keeps no more than 12 alive, well within the capacity of 40.
        var shoes = Effect(hero, "ShoeParticle", Tags.ShoeParticle, "particle_shoe", new Vector3(0, -0.3f, 0));
        shoes.EmissionRate = 20;
        shoes.LifetimeMin = 0.3f;
        shoes.LifetimeMax = 0.6f;
        shoes.SpeedMin = 0.8f;
        shoes.SpeedMax = 1.4f;
        shoes.Direction = 90f;
        shoes.Spread = 160f;
        shoes.StartColor = new Rgba(240, 214, 160, 230);
        shoes.EndColor = new Rgba(192, 138, 82, 0);
        shoes.StartSize = 0.3f;
        shoes.EndSize = 0.1f;

        // A bubble of ice light that swells and fades around the hero, one after another.
        var shield = Effect(hero, "ShieldParticle", Tags.ShieldParticle, "shield_bubble", new Vector3(0, 0.05f, 0));
        // One bubble per loop, living exactly as long as the loop lasts, so the next appears as
        // the last fades out. Change Duration and both lifetimes together, or bubbles will overlap
        // or leave gaps.
        shield.Burst = 1;
        shield.Duration = 0.7f;
        shield.LifetimeMin = 0.7f;
        shield.LifetimeMax = 0.7f;
        shield.SpeedMin = 0f;
        shield.SpeedMax = 0f;
        // Local space and zero speed keep the bubble centred on the hero while it runs.
        shield.LocalSpace = true;
        shield.StartColor = new Rgba(255, 255, 255, 230);
        shield.EndColor = new Rgba(154, 216, 240, 0);
        shield.StartSize = 1.05f;
        shield.EndSize = 1.4f;

        var clover = Effect(hero, "CloverParticle", Tags.CloverParticle, "particle_clover", new Vector3(0, 0.2f, 0));
        clover.EmissionRate = 5;
        clover.LifetimeMin = 0.8f;
        clover.LifetimeMax = 1.3f;
        clover.SpeedMin = 1.1f;
        clover.SpeedMax = 1.5f;
        clover.Direction = 90f;
        clover.Spread = 70f;
        // Positive y is up, so this pull makes the leaves rise faster instead of falling.
        clover.Gravity = new Vector2(0, 0.3f);
        clover.StartColor = new Rgba(176, 224, 112, 255);
        clover.EndColor = new Rgba(92, 174, 76, 0);
        clover.StartSize = 0.36f;
        clover.EndSize = 0.18f;
    }

    private static ParticleEffect Effect(GameObject hero, string name, string tag, string sprite, Vector3 at)
    {
        var o = hero.AddChild(name);
        o.Tag = tag;
        o.Transform.LocalPosition = at;
        var fx = o.AddComponent<ParticleEffect>();
        fx.Sprite = GameArt.Atlas[sprite];
        fx.Capacity = 40;
        fx.Burst = 4;
        fx.Duration = 1f;
        fx.Loop = true;
        fx.SortingLayer = SortingLayers.Effects;
        return fx;
    }
}
