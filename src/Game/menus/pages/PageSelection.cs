/*
 * Keeps one page object active out of an array: the Page setter switches the old page off and the
 * new one on, and Next and Prev go through it.
 */
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Shows one of several page objects at a time; previous and next wrap round.</summary>
public class PageSelection : Behaviour
{
    public GameObject[] Pages = [];
    public int m_Page;
    public GameObject? m_ActivePage;

    public int Page
    {
        get => m_Page;
        set
        {
            if (Pages.Length == 0)
                return;
            // With three pages, Next from 2 asks for 3 and lands on 0; Prev from 0 asks for -1 and
            // lands on 2.
            m_Page = value < 0 ? Pages.Length - 1 : value > Pages.Length - 1 ? 0 : value;
            m_ActivePage?.SetActive(false);
            m_ActivePage = Pages[m_Page];
            m_ActivePage.SetActive(true);
        }
    }

    protected override void OnStart()
    {
        if (Pages.Length == 0)
            return;
        m_Page = Math.Clamp(m_Page, 0, Pages.Length - 1);
        m_ActivePage = Pages[m_Page];
        m_ActivePage.SetActive(true);
    }

    public void Next() => Page = m_Page + 1;

    public void Prev() => Page = m_Page - 1;
}
