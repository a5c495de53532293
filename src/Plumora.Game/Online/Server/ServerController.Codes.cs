namespace Plumora.Game.Online;

// Gift codes: a code in the online database is worth its gems once.
public sealed partial class ServerController
{
    /// <summary>Answers an error text and the gems that the code is worth, and uses the code up.</summary>
    public void CheckForCodeValidation(string code, Action<string, int> callback)
    {
        if (!IsInternetAvailable())
        {
            App.Current.Post(() => callback("Internet not available.", 0));
            return;
        }

        if (code == "")
        {
            App.Current.Post(() => callback("Not a valid code", 0));
            return;
        }

        // A code with a character that the database gives a meaning can name no code: it is not valid, and reads nothing else.
        if (!OnlinePath.IsPlainKey(code))
        {
            App.Current.Post(() => callback("Not a valid code.", 0));
            return;
        }

        var path = OnlinePath.Join("Codes", code);
        Database.Read(path, (outcome, found) =>
        {
            if (outcome != ServiceOutcome.Succeeded || found.Number is not { } gems || gems is <= 0 or > int.MaxValue)
            {
                callback("Not a valid code.", 0);
                return;
            }

            // The code is used up before it pays: a removal that fails leaves it unpaid and still there to try again.
            Database.Remove(path, removed =>
            {
                if (removed == ServiceOutcome.Succeeded) callback("", (int)gems);
                else callback("Not a valid code.", 0);
            });
        });
    }
}
