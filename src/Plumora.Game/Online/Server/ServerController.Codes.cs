using System.Text.Json.Nodes;

namespace Plumora.Game.Online;

// Gift codes: a code in the online database is worth its gems once. Each redemption is a claim with an id of its own: the
// claim is written to the data folder before the cloud is asked to take the code, and the cloud keeps what it gave under
// that id. The gems and the end of the claim are saved in one write, and a claim that a kill or a lost answer cut short is
// settled at the next start: paid when the cloud gave the code to it, dropped when it did not. So no code is lost or paid twice.
public sealed partial class ServerController
{
    /// <summary>The answer for a code whose check did not get through: it is not invalid, and it is still there.</summary>
    public const string CodeNotCheckedKey = "GiftCode_NotChecked";

    /// <summary>The answer for a code that was there and has been used up.</summary>
    public const string CodeUsedKey = "GiftCode_Used";

    private const string CodesBranch = "Codes";
    private const string ClaimsBranch = "CodeClaims";
    private const string UsedCodesBranch = "UsedCodes";
    private const string PendingClaimsKey = "GiftCodeClaimsPending";
    private const string GemsField = "Gems";
    private const string MintField = "Mint";

    private bool areClaimsSettled;

    /// <summary>
    /// Checks a code, takes it from the cloud and pays its gems. Answers an error text and the gems paid: an empty text and
    /// gems above 0 for a code that paid; "Internet not available." offline; "Not a valid code" for an empty entry and
    /// "Not a valid code." for one that is not there; the translation of <see cref="CodeUsedKey"/> for one that was there and
    /// has been used, by this game or another; and the translation of <see cref="CodeNotCheckedKey"/> when the cloud could
    /// not be read or written. Blanks around the code and the case of a code handed out in capitals do not matter.
    /// </summary>
    public void CheckForCodeValidation(string code, Action<string, int> callback)
    {
        if (!IsInternetAvailable())
        {
            App.Current.Post(() => callback("Internet not available.", 0));
            return;
        }

        code = code.Trim();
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

        // Codes are handed out in capitals and players type them as they like. The code as typed comes first, so that one
        // minted in small letters is still found.
        string[] spellings = [.. new[] { code, code.ToUpperInvariant() }.Distinct(StringComparer.Ordinal)];
        FirstFound(spellings, CodesBranch, value => GiftOf(value) is not null, (outcome, spelling) =>
        {
            if (outcome != ServiceOutcome.Succeeded)
                callback(NotChecked(), 0);
            else if (spelling is null)
                FirstFound(spellings, UsedCodesBranch, value => value is not null, (_, used) => callback(used is null ? "Not a valid code." : Used(), 0));
            else
                Take(spelling, callback);
        });
    }

    /// <summary>Claims the code, has the cloud take it, and pays what the cloud gave.</summary>
    private void Take(string code, Action<string, int> callback)
    {
        // Not from the seeded randomness: two data folders on one cloud may share a seed, and their claims must never share an
        // id. The id changes nothing that is played.
        var claim = System.Security.Cryptography.RandomNumberGenerator.GetHexString(32, lowercase: true);
        SetPendingClaims([.. PendingClaims(), claim]);
        var prefs = App.Service<PrefsStore>();
        prefs.Save();
        if (!prefs.IsSaved)
        {
            // A claim that the disk refused would die with the game, and the code taken for it with it: the code stays in the
            // cloud until the claim can be kept.
            SetPendingClaims([.. PendingClaims().Where(open => open != claim)]);
            callback(NotChecked(), 0);
            return;
        }

        Database.Take(OnlinePath.Join(CodesBranch, code), ClaimPath(claim), (taken, value) =>
        {
            if (taken != ServiceOutcome.Succeeded)
            {
                // Whether the cloud did it is not known here; the next start asks it by the claim's receipt.
                callback(NotChecked(), 0);
                return;
            }

            // Only so that the next to type it hears that it was used rather than that it never was; nothing is paid by it.
            if (value.Value is not null)
                Database.Set(OnlinePath.Join(UsedCodesBranch, code), true);
            var paid = Settle(claim, value.Value);
            // Nothing taken: another game took it first. Nothing paid: this game was paid for this mint of it before.
            callback(paid > 0 ? "" : Used(), paid);
        });
    }

    /// <summary>
    /// Reads the code's spellings under <paramref name="branch"/> in turn and answers the first whose value <paramref name="fits"/>,
    /// or none; a read that fails ends the search with its outcome.
    /// </summary>
    private void FirstFound(string[] spellings, string branch, Func<JsonNode?, bool> fits, Action<ServiceOutcome, string?> answer, int index = 0)
    {
        if (index == spellings.Length)
        {
            answer(ServiceOutcome.Succeeded, null);
            return;
        }

        Database.Read(OnlinePath.Join(branch, spellings[index]), (outcome, found) =>
        {
            if (outcome != ServiceOutcome.Succeeded) answer(outcome, null);
            else if (fits(found.Value)) answer(outcome, spellings[index]);
            else FirstFound(spellings, branch, fits, answer, index + 1);
        });
    }

    /// <summary>Pays or drops each claim that the last run left open, as the cloud's receipts tell. Once per run, at its start.</summary>
    public void SettleGiftCodeClaims()
    {
        if (areClaimsSettled) return;
        areClaimsSettled = true;

        // Only the claims of earlier runs: one of this run is settled by its own answer.
        foreach (var claim in PendingClaims())
        {
            Database.Read(ClaimPath(claim), (outcome, receipt) =>
            {
                // Unanswered, the claim waits for a start that can ask.
                if (outcome == ServiceOutcome.Succeeded)
                    Settle(claim, receipt.Value);
            });
        }
    }

    /// <summary>Ends the claim: pays what the cloud gave it, if anything, in the same write. Returns the gems paid.</summary>
    private static int Settle(string claim, JsonNode? given)
    {
        SetPendingClaims([.. PendingClaims().Where(open => open != claim)]);
        var paid = 0;
        if (given is not null && GiftOf(given) is { } gift)
        {
            // A code minted again is a new gift: it is paid by its mint. A code without one is paid by the claim that took it.
            var grant = gift.Mint is { } mint ? "giftcode:mint:" + mint : "giftcode:claim:" + claim;
            if (Wallet.Credit(grant, gift.Gems))
            {
                paid = gift.Gems;
                EventLogger.ResourceEventAsSource(gift.Gems, "GemsAward", "Code Validation Success Award");
            }
        }
        else if (given is not null)
        {
            Log.Warning($"A gift code changed into something that is not one while it was taken: {given.ToJsonString()}");
        }

        App.Service<PrefsStore>().Save();
        if (given is not null)
            Database.Remove(ClaimPath(claim));
        return paid;
    }

    /// <summary>
    /// The gems a code gives, and its mint when it has one. A code is a whole number of gems (or its text), or an object with
    /// the gems and the mint's id; anything else, and no gems at all, is no code.
    /// </summary>
    private static (int Gems, string? Mint)? GiftOf(JsonNode? value)
    {
        var (gems, mint) = value is JsonObject minted
            ? (new DataSnapshot("", minted[GemsField]).Number, minted[MintField] is JsonValue id && id.TryGetValue(out string? text) && text != "" ? text : null)
            : (new DataSnapshot("", value).Number, null);
        if (gems is not { } count || count is <= 0 or > int.MaxValue)
            return null;
        return ((int)count, mint);
    }

    private static string NotChecked() => Localization.Get(CodeNotCheckedKey) ?? CodeNotCheckedKey;

    private static string Used() => Localization.Get(CodeUsedKey) ?? CodeUsedKey;

    private static string ClaimPath(string claim) => OnlinePath.Join(ClaimsBranch, claim);

    private static string[] PendingClaims() =>
        Prefs.GetString(PendingClaimsKey).Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static void SetPendingClaims(IEnumerable<string> claims)
    {
        var text = string.Join(',', claims);
        if (text == "") Prefs.Delete(PendingClaimsKey);
        else Prefs.SetString(PendingClaimsKey, text);
    }
}
