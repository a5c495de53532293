/*
 * Turns the switches of a menu and stores the result. A toggle works out the new state through
 * Flip, which also updates the mark, then applies it to the running game and saves it. Refresh
 * goes the other way and sets the marks from the current state.
 */
namespace Plumora.Game.Shell;

/// <summary>The sound, music and hint switches of any menu. Each is off while its crossed-out mark is shown.</summary>
internal sealed class Switches(Node menu)
{
    private const string SoundKey = "Sound";
    private const string MusicKey = "Music";

    private static GameVolumeController Volumes => DefaultData.SharedData().gameVolumeController;

    /// <summary>Sets whichever marks the menu has from what is stored.</summary>
    public void Refresh()
    {
        menu.FindDeep("SoundOff")?.Active = !InitScript.IsSoundActive();
        menu.FindDeep("MusicOff")?.Active = !InitScript.IsMusicActive();
        menu.FindDeep("HintOff")?.Active = !AnimationManager.canShowTips;
    }

    /// <summary>
    /// The mark is visible while sound is off, so its visibility before the press is the new state:
    /// a visible mark gives true, and Flip then hides it.
    /// </summary>
    public void ToggleSound(Node off)
    {
        var isOn = InitScript.sound = Flip(off, isOn: off.Active);
        SoundBase.Instance.SetVolume(isOn ? Volumes.effectsVolume : 0);
        SoundController.SharedController().SetVolume(Volumes.effectsVolume);
        // Reads the volume back from the source, so it has to follow SetVolume; switched off, that
        // call was given 0.
        StoreVolume(SoundKey, SoundBase.Instance.Source);
    }

    public void ToggleMusic(Node off)
    {
        var isOn = InitScript.music = Flip(off, isOn: off.Active);
        MusicBase.Instance.SetVolume(isOn ? Volumes.gameMusicVolume : 0);
        StoreVolume(MusicKey, MusicBase.Instance.Source);
        if (isOn) MusicBase.Instance.PlayMusic();
    }

    /// <summary>
    /// Here the new state is the opposite of the stored preference, not read from the mark.
    /// </summary>
    public void ToggleHints(Node off)
    {
        var isOn = AnimationManager.canShowTips = Flip(off, isOn: !AnimationManager.CanShowTipsPrefs());
        AnimationManager.SetShowTipsPrefs(isOn);
        Scene.Find<ReferenceContainerToolTip>()?.toolTip.ActivateToolTip(isOn);
    }

    private static void StoreVolume(string key, AudioSource source)
    {
        Prefs.SetFloat(key, source.Volume);
        Prefs.Save();
    }

    /// <summary>
    /// Takes the new state, not the old one, and returns it so that callers can assign it in the
    /// same expression.
    /// </summary>
    private bool Flip(Node off, bool isOn)
    {
        Menu.Click();
        off.Active = !isOn;
        GUIEvents.HideArrow(menu.Parent);
        return isOn;
    }
}
