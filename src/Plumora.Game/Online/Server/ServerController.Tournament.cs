using System.Text.Json.Nodes;

namespace Plumora.Game.Online;

// The player's star-tournament stars in the online database.
public sealed partial class ServerController
{
    /// <summary>Makes the player's tournament record with these stars, unless there is one.</summary>
    public void SavePlayerIntialStars(int stars, Action<bool> callback)
    {
        var record = OnlinePath.Join("Tournament", GetMyId());
        if (GetMyId() == "")
        {
            App.Current.Post(() => callback(false));
            return;
        }

        Database.Read(record, (outcome, found) =>
        {
            if (outcome != ServiceOutcome.Succeeded) callback(false);
            else if (found.Exists) callback(true);
            else Database.Set(record + "/Stars", JsonValue.Create(stars), written => callback(written == ServiceOutcome.Succeeded));
        });
    }

    /// <summary>Writes the player's tournament stars, whatever was there.</summary>
    public void SubmitMyStars(int stars, Action<bool> callback)
    {
        if (GetMyId() == "")
        {
            App.Current.Post(() => callback(false));
            return;
        }

        Database.Set(OnlinePath.Join("Tournament", GetMyId(), "Stars"), JsonValue.Create((long)stars),
            written => callback(written == ServiceOutcome.Succeeded));
    }
}
