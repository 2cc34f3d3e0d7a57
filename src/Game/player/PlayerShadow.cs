/*
 * Gives a sprite a shadow by building a child object with its own renderer once at start, then
 * copying the caster's position, sprite, flip and enabled state to it after each frame.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Player;

/// <summary>A flat drop shadow that follows its caster and shows the caster's current frame.</summary>
internal class PlayerShadow : Behaviour
{
    public Vector2 offset = new(-3, -3);
    /// <summary>
    /// Read only when the shadow is built, so a later change has no effect, unlike offset, which is
    /// read again each frame.
    /// </summary>
    public Rgba shadowColor = new(0, 0, 0, 110);
    private Transform? transCaster;
    private SpriteRenderer? sprRanCaster;
    private Transform? transShadow;
    private SpriteRenderer? sprRenShadow;

    protected override void OnStart()
    {
        transCaster = Transform;
        var shadow = Host.Create("shadow", GameObject);
        transShadow = shadow.Transform;
        transShadow.LocalRotation = 0;
        sprRanCaster = GetComponent<SpriteRenderer>();
        sprRenShadow = shadow.AddComponent<SpriteRenderer>();
        sprRenShadow.Color = shadowColor;
        if (sprRanCaster != null)
        {
            // Copied once: a caster at order 5 puts its shadow at 4, and later sorting changes are
            // not followed.
            sprRenShadow.SortingLayer = sprRanCaster.SortingLayer;
            sprRenShadow.Order = sprRanCaster.Order - 1;
        }
    }

    protected override void OnAfterFrame()
    {
        if (transShadow == null || transCaster == null || sprRenShadow == null)
            return;
        var p = transCaster.Position;
        // With the default offset, a caster at (10, 20) puts the shadow at (7, 17); depth is
        // always 0, whatever the caster's.
        transShadow.Position = new Vector3(p.X + offset.X, p.Y + offset.Y, 0);
        if (sprRanCaster != null)
        {
            sprRenShadow.Sprite = sprRanCaster.Sprite;
            sprRenShadow.FlipX = sprRanCaster.FlipX;
            // A caster hidden (the hero blinking) takes its shadow with it.
            sprRenShadow.Enabled = sprRanCaster.Enabled;
        }
    }
}
