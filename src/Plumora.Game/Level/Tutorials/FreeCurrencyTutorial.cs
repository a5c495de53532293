namespace Plumora.Game.Level;

/// <summary>The welcome gift of free gems. It is switched off: no scene holds one, and it counts as shown.</summary>
public sealed class FreeCurrencyTutorial : Component
{
    private sealed class Statics
    {
        public bool IsNormalInApp;
    }

    public static bool IsAvailable => false;

    public static ref bool isNormalInApp => ref App.State<Statics>().IsNormalInApp;

    public bool IsFreeCurrencyTutorialActive => false;

    public void OpenStarterPack() { }
}
