/*
 * Checks how events reach their listeners: in order, past one that throws, and while the list or
 * the value changes during the raise. Listeners write to the Stage's diary and failures land in
 * its error list, so each test compares one line of text and one count.
 */
namespace Plumora.Engine.Tests;

public class EventTests
{
    [Fact]
    public void Every_listener_hears_from_a_snapshot_even_when_one_throws()
    {
        using var stage = new Stage();
        // Kept in a variable because leaving needs the same delegate that joined. It joins twice
        // and loses one entry per frame, so it is heard twice, once, then not at all.
        Action twice = stage.Stamp("twice");
        stage.App.Stepped += stage.Stamp("first");
        stage.App.Stepped += () => throw new InvalidOperationException("broken");
        stage.App.Stepped += twice;
        stage.App.Stepped += twice;

        // Leaving during a raise takes effect from the next one.
        stage.App.Stepped += () => stage.App.Stepped -= twice;
        stage.App.Stepped += stage.Stamp("last");
        stage.Step(3);

        Assert.Equal("first@1 twice@1 twice@1 last@1 first@2 twice@2 last@2 first@3 last@3", stage.Diary);
        Assert.Equal(3, stage.Errors.RemoveAll(error => error.Contains("broken")));
    }

    [Fact]
    public void A_click_reaches_every_listener_and_a_change_may_raise_its_event_again_inside()
    {
        using var stage = new Stage();
        var toggle = new Toggle();
        toggle.Clicked += () => stage.Note("clicked");
        toggle.Clicked += () => throw new InvalidOperationException("broken");
        toggle.Clicked += () => stage.Note("clicked again");
        // Turning it off inside the raise for True starts a whole raise for False before the
        // second listener has heard True, hence "a:True a:False b:False b:True". The check on the
        // value ends the recursion.
        toggle.Changed += on =>
        {
            stage.Note($"a:{on}");
            if (on)
                toggle.IsOn = false;
        };
        toggle.Changed += on => stage.Note($"b:{on}");
        Scene.Add(Canvas.OnScreen("Canvas", 0, new Node("Toggle", new Image(), toggle).Sized(100)));

        stage.App.Input.Press(Screen.Size / 2);
        stage.App.Input.Release(Screen.Size / 2);
        stage.Step(2);

        Assert.Equal("a:True a:False b:False b:True clicked clicked again", stage.Diary);
        Assert.False(toggle.IsOn);
        Assert.Equal(1, stage.Errors.RemoveAll(error => error.Contains("broken")));
    }
}
