namespace Plumora.Game.Shell;

/// <summary>In testing mode, the keypad's digits switch to the ten languages in turn.</summary>
public sealed class TempTestingLanguage : Component
{
    protected override void OnUpdate()
    {
        for (var key = Key.Keypad0; key <= Key.Keypad9; key++)
        {
            if (Input.KeyDown(key) && DefaultData.SharedData().IsTestingMode())
                Localization.CurrentLanguage = Localization.Languages[key - Key.Keypad0];
        }
    }
}
