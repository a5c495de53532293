namespace Plumora.Game.Store;

/// <summary>The store's four arrangements: before or after a first purchase, expanded or not.</summary>
public enum ViewStack
{
    BeforePurExpView,
    BeforePurNonExpView,
    AfterPurExpView,
    AfterPurNonExpView,
}
