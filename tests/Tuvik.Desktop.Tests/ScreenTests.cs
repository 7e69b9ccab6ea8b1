using SDL;

namespace Tuvik.Desktop.Tests;

public sealed class ScreenTests
{
    /// <summary>A window narrower than 16:9 sees as far across as a 16:9 one, between bars above and below.</summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(960, 720, 0, 90, 960, 540)]
    [InlineData(1280, 1024, 0, 152, 1280, 720)]
    [InlineData(1600, 1000, 0, 50, 1600, 900)]
    [InlineData(2560, 1080, 0, 0, 2560, 1080)]

    // Beyond 21:9 the bars are at the sides.
    [InlineData(3840, 1080, 624, 0, 2592, 1080)]
    public void ThePictureKeepsBetween16By9And21By9(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var picture = Screen.PictureIn(windowWidth, windowHeight);
        Assert.Equal((x, y, width, height), (picture.x, picture.y, picture.w, picture.h));
    }

    /// <summary>The pointer is read in the picture: its edges are 0 and 1, and a place on a bar lies outside them.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0, 0.125f, 0, 0)]
    [InlineData(1, 0.875f, 1, 1)]
    [InlineData(0.25f, 0.05f, 0.25f, -0.1f)]
    public void APlaceInTheWindowComesToItsPlaceInThePicture(float windowX, float windowY, float x, float y)
    {
        var place = Screen.ToPicture(Screen.PictureIn(960, 720), new Vector2(windowX, windowY));
        Assert.Equal(x, place.X, 3);
        Assert.Equal(y, place.Y, 3);
    }
}
