using Slipvault.Engine;

namespace Slipvault.Game.Menus.Pages;

/// <summary>Lights the tab of the page the pages rest on or glide to; redraws only when that page changes.</summary>
internal class PageTabLook : Behaviour
{
    public HomePages? pages;
    public Button[] tabs = [];
    public Sprite? lit;
    public Sprite? unlit;
    public Rgba litInk;
    public Rgba unlitInk;

    private int shown = -1;

    protected override void OnFrame()
    {
        if (pages?.swiper == null)
            return;
        int current = pages.swiper.currentPage - 1;
        if (current == shown)
            return;
        shown = current;
        for (int i = 0; i < tabs.Length; i++)
        {
            bool on = i == current;
            var image = tabs[i].GetComponent<Image>();
            if (image != null)
                image.Sprite = on ? lit : unlit;
            var label = tabs[i].GameObject.GetComponentInChildren<Label>();
            if (label != null)
                label.Color = on ? litInk : unlitInk;
        }
    }
}
