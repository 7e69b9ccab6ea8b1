using SDL;

namespace Tuvik.Desktop.Tests;

public sealed class GameWindowTests
{
    [Theory]
    [InlineData(0, 0, 2560, 1080, 1152, 648, 704, 216)]
    [InlineData(0, 0, 1280, 720, 1152, 648, 64, 36)]
    [InlineData(0, 0, 1024, 768, 921, 518, 51, 125)]

    // A bar along the top of the desktop, and a second display to the right of the first.
    [InlineData(1920, 40, 1024, 728, 921, 518, 1971, 145)]
    public void TheWindowFitsTheFreeAreaOfItsDisplayAndIsCentredThere(
        int areaX, int areaY, int areaWidth, int areaHeight, int width, int height, int x, int y)
    {
        var area = new SDL_Rect { x = areaX, y = areaY, w = areaWidth, h = areaHeight };
        Assert.Equal(((width, height), (x, y)), GameWindow.Fit(area, 1152, 648));
    }
}
