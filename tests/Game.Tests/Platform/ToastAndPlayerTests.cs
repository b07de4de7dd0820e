using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Tests.Platform;

public sealed class ToastAndPlayerTests
{
    [Fact]
    public void Toasts_show_one_after_another_for_three_seconds_and_are_remembered_in_order()
    {
        var toasts = new ToastQueue();
        toasts.Show("Sorry,No Internet Connection");
        toasts.Show("Sorry,No Video Available");
        toasts.Show("  ");
        Assert.Equal("Sorry,No Internet Connection", toasts.Current);
        for (var i = 0; i < 179; i++) toasts.Step(1f / 60f);
        Assert.Equal("Sorry,No Internet Connection", toasts.Current);
        toasts.Step(2f / 60f);
        Assert.Equal("Sorry,No Video Available", toasts.Current);
        toasts.Step(3.01f);
        Assert.Null(toasts.Current);
        Assert.Equal(new[] { "Sorry,No Internet Connection", "Sorry,No Video Available" }, toasts.History);
    }

    [Fact]
    public void A_flood_of_toasts_is_capped()
    {
        var toasts = new ToastQueue();
        for (var i = 0; i < 100; i++) toasts.Show("again " + i);
        Assert.Equal(ToastQueue.MaxWaiting, toasts.Waiting);
        Assert.Equal(ToastQueue.MaxWaiting + 1, toasts.History.Count);
    }

    [Fact]
    public void The_frame_player_follows_the_delays_and_loops()
    {
        var image = new DecodedImage(1, 1, new byte[4]);
        var player = new GifFramePlayer();
        player.SetFrames(new[] { new GifFrame(image, 0.1f), new GifFrame(image, 0.5f), new GifFrame(image, 0f) });
        player.Step(1f); // not playing yet
        Assert.Equal(0, player.FrameIndex);
        player.Play();
        player.Step(0.11f);
        Assert.Equal(1, player.FrameIndex);
        player.Step(0.5f);
        Assert.Equal(2, player.FrameIndex);
        player.Step(0.02f);
        Assert.Equal(0, player.FrameIndex);
        player.Step(1000f);
        Assert.InRange(player.FrameIndex, 0, 2);
    }
}
