using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The effects on the hero while an ability is in effect: dust at the feet, ice sparks around it, clover leaves rising.</summary>
public static class AbilityEffects
{
    public static void Build(GameObject hero)
    {
        var shoes = Effect(hero, "ShoeParticle", Tags.ShoeParticle, "particle_shoe", new Vector3(0, -0.3f, 0));
        shoes.EmissionRate = 14;
        shoes.LifetimeMin = 0.3f;
        shoes.LifetimeMax = 0.6f;
        shoes.SpeedMin = 0.3f;
        shoes.SpeedMax = 0.9f;
        shoes.Direction = 90f;
        shoes.Spread = 140f;
        shoes.StartColor = new Rgba(240, 214, 160, 230);
        shoes.EndColor = new Rgba(192, 138, 82, 0);
        shoes.StartSize = 0.22f;
        shoes.EndSize = 0.08f;

        var shield = Effect(hero, "ShieldParticle", Tags.ShieldParticle, "particle_shield", new Vector3(0, 0.1f, 0));
        shield.EmissionRate = 18;
        shield.LifetimeMin = 0.5f;
        shield.LifetimeMax = 0.9f;
        shield.SpeedMin = 0.5f;
        shield.SpeedMax = 0.9f;
        shield.Spread = 360f;
        shield.StartColor = new Rgba(200, 240, 255, 255);
        shield.EndColor = new Rgba(60, 134, 208, 0);
        shield.StartSize = 0.24f;
        shield.EndSize = 0.1f;

        var clover = Effect(hero, "CloverParticle", Tags.CloverParticle, "particle_clover", new Vector3(0, 0.2f, 0));
        clover.EmissionRate = 6;
        clover.LifetimeMin = 0.8f;
        clover.LifetimeMax = 1.3f;
        clover.SpeedMin = 0.4f;
        clover.SpeedMax = 0.8f;
        clover.Direction = 90f;
        clover.Spread = 70f;
        clover.Gravity = new Vector2(0, 0.3f);
        clover.StartColor = new Rgba(176, 224, 112, 255);
        clover.EndColor = new Rgba(92, 174, 76, 0);
        clover.StartSize = 0.26f;
        clover.EndSize = 0.14f;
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
