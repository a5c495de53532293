/*
 * Fills one friend's place in a row of scores with a name, a score and a picture. Build makes the
 * node once, and Init can then fill it again for another friend. The picture may arrive later,
 * through a download that ends in Show.
 */
using System.Globalization;

namespace Plumora.Game.Level;

/// <summary>One friend in the <see cref="ScoresBar"/>.</summary>
public sealed class ScoreShowPanel(Image profilePicImage, Label nameText, Label scoreText) : Component
{
    private const int PicturePixels = 62;

    private readonly Sprite? placeHolderSprite = profilePicImage.Sprite;

    public void Init(string name, int score, string facebookId)
    {
        // Friends' scores are of the main map's levels.
        if (!LevelPlay.Kind.KeepsProgress)
            return;

        var server = ServerController.SharedController();
        var isMine = server.IsMyFacebookId(facebookId);
        // The player's own entry reads as "me" only while it carries the default name; a missing
        // translation leaves the name.
        var shownName = isMine && name == ServerController.MyScoreName ? Localization.Get("ScoresBar_Me") ?? name : name;
        (nameText.Text, scoreText.Text) = (shownName, score.ToString(CultureInfo.InvariantCulture));
        var ownPicture = isMine ? server.myProfilePicSprite : null;
        // A null puts the placeholder back, so a refilled panel doesn't keep the last friend's
        // picture during the download.
        Show(ownPicture);
        if (ownPicture is null)
            server.DownloadFBProfilePic(facebookId, PicturePixels, PicturePixels, Show);
    }

    internal static Node Build()
    {
        var picture = Theme.Icon("ProfilePic", "Kit/glyph_friends", 72).At(0, 36).KeepPart(out Image image);
        var name = Ui.Text("NameText", TextStyles.Number.Sized(26)).Sized(148, 34).At(0, -18).KeepPart(out Label nameText);
        var score = Ui.Text("ScoreText", TextStyles.Number.Sized(28) with { Color = Palette.Gold }).Sized(148, 36).At(0, -50);

        // A name is a stranger's text, not markup.
        nameText.RichText = false;
        return new Node("ScorePanel", new ScoreShowPanel(image, nameText, score.Require<Label>()), picture, name, score);
    }

    private void Show(Sprite? picture) => profilePicImage.Sprite = picture ?? placeHolderSprite;
}
