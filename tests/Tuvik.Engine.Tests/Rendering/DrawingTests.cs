/*
 * Renders small scenes and textured shapes to bitmaps and compares their pixels, and checks how
 * the atlas keeps, delays and drops painted pictures. Most scene tests open a TestStage on the art
 * below and read one point of the world through ColourAt, while DrawNoise feeds the draw list
 * directly, without a stage. The snapshot holds the draw list and its atlas, so pictures painted
 * in one frame can be reused in the next one of the same test. Display.Current belongs to the
 * stage opened last, which is why a stage must be open before anything is composed from it.
 */
using SkiaSharp;
using Tuvik.Engine.Rendering.Scenery;

namespace Tuvik.Engine.Tests.Rendering;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// Written as SKColor.ToString gives them, alpha first, so that pixels can be compared as text.
    /// Black is also what shows where nothing is drawn.
    /// </summary>
    private const string Red = "#ffff0000";
    private const string Green = "#ff00ff00";
    private const string Blue = "#ff0000ff";
    private const string Black = "#ff000000";

    /// <summary>
    /// 64 units of art make one unit of the world, with y pointing down in the art and up in the
    /// world. The arm thus covers x from 0.25 to 1.5 and its hidden hand goes on to 1.75. The skin
    /// recolours the figure and adds a square inside the arm, in the arm's own coordinates. The
    /// edge's rectangle runs past the right border at 320 and wraps round to cover x from 0 to 44.
    /// </summary>
    private static readonly (string, string)[] Art =
    [
        // A red square on the origin, with a green arm to its right that is drawn under a second red piece.
        Svg("figure", "viewBox='-128 -128 256 256'", """
            <defs><rect id="box" x="-32" y="-32" width="64" height="64"/></defs>
            <use href="#box" fill="#ff0000"/>
            <g transform="translate(32 0)" fill="#00ff00"><g id="arm" data-pivot="0 0">
              <rect x="-16" y="-8" width="80" height="16"/>
              <g id="hand" data-pivot="64 0" display="none"><rect x="64" y="-8" width="16" height="16" fill="#0000ff"/></g>
            </g></g>
            <rect x="8" y="-16" width="24" height="32" fill="#ff0000"/>
            """),
        Svg("skin", "data-from='figure' data-colors='#00ff00=#0000ff'", """
            <rect data-in="arm" x="48" y="-40" width="16" height="16"/>
            """),
        Svg("panel", "viewBox='-32 -32 64 64' data-border='16'", """
            <rect x="-32" y="-32" width="64" height="64" fill="#ff0000"/>
            <rect x="-16" y="-16" width="32" height="32" fill="#0000ff"/>
            """),
        Svg("tile", "viewBox='0 0 64 64'", "<rect width='64' height='64' fill='#00ff00'/>"),
        Svg("edge", "viewBox='0 0 320 320'", "<g data-wrap='x'><rect x='300' width='64' height='320' fill='#0000ff'/></g>"),
        Svg("clear", "viewBox='0 0 320 320' data-sheet=''", "<g id='rim'/><g id='hollow' data-box='0 0 128 128'/>"),
    ];

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no atlas is carried over
    /// from one to another.
    /// </summary>
    private readonly Snapshot snapshot = new();

    /// <summary>
    /// The points are chosen to tell one outcome from another. With the arm turned by 90 degrees
    /// about its pivot at x = 0.5, the hand lies from 1 to 1.25 above it, so (0.5, 1.12) is blue. A
    /// hidden arm hides its hand too, even when that is set visible. Drawn additively, the red
    /// pieces and the green arm at 0.4 sum to yellow. The sliced panel keeps its border of 0.25 at
    /// a width of 6, so 2.9 is red and 2.55 already blue; plain stretching would make both red.
    /// </summary>
    [Theory]
    [InlineData("sprite: figure", 1.2f, 0, Green)]
    [InlineData("sprite: figure", 0.4f, 0, Red)]
    [InlineData("sprite: figure", 1.62f, 0, Black)]
    [InlineData("sprite: figure, flipX: true", -1.2f, 0, Green)]
    [InlineData("sprite: figure, parts: { arm: { angle: 90 }, hand: { visible: true } }", 0.5f, 1.12f, Blue)]
    [InlineData("sprite: figure, parts: { arm: { visible: false }, hand: { visible: true } }", 1.62f, 0, Black)]
    [InlineData("sprite: figure, flashColor: '#0000ff', flashAmount: 0.5", 0.4f, 0, "#ff7f0080")]
    [InlineData("sprite: figure, blend: Additive", 0.4f, 0, "#ffffff00")]
    [InlineData("sprite: { art: figure, colors: { '#ff0000': '#0000ff' } }", 0, 0, Blue)]
    [InlineData("sprite: skin", 1.2f, 0, Blue)]
    [InlineData("sprite: skin, parts: { arm: { offset: [0, 1] } }", 1.37f, 1.5f, Blue)]
    [InlineData("sprite: panel, mode: Sliced, size: [6, 2]", 2.9f, 0, Red)]
    [InlineData("sprite: panel, mode: Sliced, size: [6, 2]", 2.55f, 0, Blue)]
    [InlineData("sprite: edge", 0.3f, -1, Blue)]
    public void AFigureIsDrawnAsAuthored(string fields, float x, float y, string expected)
    {
        using var stage = TestStage.Open($"- SpriteRenderer: {{ {fields} }}", Art);

        Assert.Equal(expected, ColourAt(x, y));
    }

    [Fact]
    public void PosesOutlastTheSpriteAndOrderDecidesWhatIsInFront()
    {
        using var stage = TestStage.Open("""
            Figure: { SpriteRenderer: { sprite: figure, order: 1, parts: { arm: { angle: 90 } } } }
            Panel: { SpriteRenderer: { sprite: panel, order: -1 } }
            """, Art);
        var figure = stage.Get<SpriteRenderer>("Figure");
        Assert.Equal(Red, ColourAt(0, 0));

        // The pose is set on the renderer, so the arm must still point up in the new sprite. The
        // point (0.5, 0.8) lies above the panel, where only that recoloured arm can give blue.
        // With both orders at -1 the panel, listed later, covers the origin.
        figure.sprite = Sprite.Load(stage.Content, "skin");
        figure.order = -1;

        Assert.Equal([Blue, Blue], [ColourAt(0.5f, 0.8f), ColourAt(0, 0)]);
    }

    /// <summary>A layer in front hides only where its own pixels are opaque.</summary>
    [Theory]
    [InlineData("sprite: figure", 0.4f, Red)]
    [InlineData("sprite: figure", 1.2f, Green)]
    [InlineData("sprite: figure", 1.62f, Blue)]
    [InlineData("sprite: figure, flipX: true", -1.62f, Blue)]
    [InlineData("sprite: figure, parts: { arm: { angle: 30 } }", 1.62f, Blue)]
    [InlineData("sprite: figure, color: '#ffffff80'", 0.1f, "#ff80007f")]
    [InlineData("sprite: figure, blend: Additive", 0.1f, "#ffff00ff")]
    public void WhatIsBehindShowsWhereTheFrontIsNotOpaque(string front, float x, string expected)
    {
        // The panel behind is blue at these points. At x = 0.1 the figure has a single piece, so
        // the half transparent and the additive case mix exactly one layer of red with that blue.
        using var stage = TestStage.Open($$"""
            Back: { SpriteRenderer: { sprite: panel, mode: Sliced, size: [6, 2], order: -1 } }
            Front: { SpriteRenderer: { {{front}} } }
            """, Art);

        Assert.Equal(expected, ColourAt(x, 0));
    }

    /// <summary>
    /// Long runs of a row are drawn several pixels at a time, short ones one at a time: the same art comes out the same
    /// either way. Thin opaque columns in front cut every row into short runs. Art shifted off the pixels mixes each texel
    /// with the next across, below, or both.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0xffffffffu, 0xffffffffu)]
    [InlineData(1.7f, 0f, 0xffffffffu, 0xffffffffu)]
    [InlineData(-1.7f, 0f, 0xffffffffu, 0xffffffffu)]
    [InlineData(0.6f, 0f, 0xc0ff80ffu, 0xc0ff80ffu)]
    [InlineData(1.3f, 0.35f, 0xff4020ffu, 0x2080ff60u)]
    [InlineData(1f, 0f, 0xff4020ffu, 0x2080ff60u)]
    [InlineData(1f, 0f, 0xffffffffu, 0xffffffffu, 0.5f, 0f)]
    [InlineData(1f, 0f, 0xffffffffu, 0xffffffffu, 0f, 0.25f)]
    [InlineData(1f, 0f, 0xffffffffu, 0xffffffffu, 0.75f, 0.5f)]
    public void ShortAndLongRunsOfARowDrawTheSameArtAlike(
        float scale, float angle, uint leftColor, uint rightColor, float shiftX = 0, float shiftY = 0)
    {
        var shift = new Vector2(shiftX, shiftY);
        using var whole = DrawNoise(scale, angle, Color.FromRgba(leftColor), Color.FromRgba(rightColor), shift, cut: false);
        using var cut = DrawNoise(scale, angle, Color.FromRgba(leftColor), Color.FromRgba(rightColor), shift, cut: true);

        // Columns 7, 15, 23 and so on are left out, because the bars cover them in the cut
        // picture.
        var differing = Enumerable.Range(0, whole.Width * whole.Height)
            .Where(i => i % whole.Width % 8 != 7 && whole.Pixels[i] != cut.Pixels[i]);
        Assert.Empty(differing);
        // Guards against passing on two pictures that are equal because they are blank or flat.
        Assert.True(whole.Pixels.Distinct().Count() > 100);
    }

    /// <summary>
    /// An upright quad is drawn row by row whole, any other as its two triangles: both come out alike, but for the texel
    /// positions rounding a little differently along the longer row.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0xffffffffu, 0xffffffffu, false)]
    [InlineData(-1.7f, 0f, 0xffffffffu, 0xffffffffu, false)]
    [InlineData(1.3f, 3.1415927f, 0xff4020ffu, 0x2080ff60u, false)]
    [InlineData(1.3f, 0f, 0xff4020ffu, 0x2080ff60u, true)]
    [InlineData(1.3f, 0.35f, 0xff4020ffu, 0x2080ff60u, false)]
    public void AnUprightQuadDrawsAsItsTwoTrianglesDo(float scale, float angle, uint firstColor, uint secondColor, bool downwards)
    {
        var (first, second) = (Color.FromRgba(firstColor), Color.FromRgba(secondColor));
        var shift = new Vector2(0.3f, 0.6f);
        using var quad = DrawNoise(scale, angle, first, second, shift, cut: false, downwards: downwards);
        // Both pictures take the same corners and the same texture from the atlas, so only the way
        // of filling the shape differs.
        using var triangles = DrawNoise(scale, angle, first, second, shift, cut: false, asTriangles: true, downwards: downwards);

        var (drawn, differing) = (quad.Pixels.Count(pixel => pixel.Alpha > 0), 0);
        for (var i = 0; i < quad.Pixels.Length; i++)
        {
            var (one, other) = (quad.Pixels[i], triangles.Pixels[i]);
            // The outline must match exactly: a pixel drawn in one picture only is an error,
            // whereas colours may differ by up to 2 in a channel and in fewer than one drawn pixel
            // in fifty.
            Assert.Equal(one.Alpha > 0, other.Alpha > 0);
            var most = new[] { one.Red - other.Red, one.Green - other.Green, one.Blue - other.Blue, one.Alpha - other.Alpha }.Max(Math.Abs);
            Assert.InRange(most, 0, 2);
            differing += most > 0 ? 1 : 0;
        }

        Assert.True(drawn > 1000);
        Assert.True(differing < drawn / 50, $"{differing} of {drawn} pixels differ");
    }

    [Theory]
    [InlineData("SpriteRenderer: { sprite: tile, mode: Tiled, size: [40, 40] }")]
    [InlineData(
        """TileMap: { grid: "#" }, TerrainRenderer: { fill: tile, rim: clear#rim, cap: clear#rim, hollow: clear#hollow }""")]
    public void TilesLeaveNoSeamsAtAnAwkwardScale(string components)
    {
        using var stage = TestStage.Open($"- {{ at: [-20.137, 19.71], {components} }}", Art);
        // The uneven size and the uneven position above keep the borders of tiles from falling
        // neatly on whole pixels. The background would show through a seam, so one single colour
        // in the whole picture proves there is none. In the terrain case a single solid cell must
        // fill the view as well.
        Display.Current.PixelSize = new Vector2(333, 211);

        using var picture = snapshot.Take(Display.Current);

        Assert.Equal([SKColor.Parse(Green)], picture.Pixels.Distinct());
    }

    [Fact]
    public void ACoverHasNoCornersWhereItJoinsTheGround()
    {
        // The cover fills the gap from x = 0 to 1 between the two blocks of the ground. Alone it
        // has a cut corner at its upper left, so the background shows at (0.02, 0.98); joined to
        // the ground the corner is filled.
        using var stage = TestStage.Open("""
            Ground:
              at: [-1, 0]
              TileMap: { grid: "#.#" }
              TerrainRenderer: &look { fill: tile, rim: clear#rim, cap: clear#rim, hollow: clear#hollow, endless: false }
            Cover: { TileMap: { grid: "#" }, TerrainRenderer: *look }
            """, Art);
        Assert.Equal(Black, ColourAt(0.02f, 0.98f));

        stage.Get<TerrainRenderer>("Cover").Joins = stage.Get<TerrainRenderer>("Ground");

        Assert.Equal(Green, ColourAt(0.02f, 0.98f));
    }

    [Fact]
    public void AFastDisplayShowsMovesOnTheirWayButNotTeleports()
    {
        using var stage = TestStage.Open("Tile: { SpriteRenderer: { sprite: tile, mode: Sliced } }", Art);

        // The calls run in order and the second goes on from the first. The move from 0 to 1 is
        // shown a quarter of the way, at 0.25, while the jump from 1 to 8 is shown at its end.
        Assert.Equal([0.25f, 8], [ShownAfterMovingTo(1), ShownAfterMovingTo(8)]);

        float ShownAfterMovingTo(float x)
        {
            // Must come before the move, so that the display knows the position to blend from.
            Display.Current.BeforeTick();
            stage.Find("Tile")!.Position = new Vector2(x, 0);
            stage.Tick();
            Display.Current.Compose(snapshot.List, tickBlend: 0.25f);
            // The tile's origin is its upper left corner, so its first vertex gives its position.
            // Taking off half the picture's width and dividing by the density turns pixels back
            // into world units.
            return MathF.Round(
                (snapshot.List.Vertices[0].Position.X - Display.Current.PixelSize.X / 2) / Display.Current.Density, 3);
        }
    }

    [Fact]
    public void TheAtlasStaysBoundedAndKeepsWhatIsInUse()
    {
        var (atlas, paintings, most) = (snapshot.List.Atlas, 0, 0L);
        // Each frame asks for a new picture of 500 by 500, about 1 MB, which would add up to 200
        // MB if nothing were dropped. The backdrop is asked for in each frame as well and so must
        // survive with a single painting. Keys of different types keep the three kinds of picture
        // apart.
        for (var frame = 0; frame < 200; frame++)
        {
            snapshot.List.Begin(Vector2.One);
            atlas.Get(frame, static _ => new Raster(500, 500, default, static _ => { }));
            atlas.Get("backdrop", _ => new Raster(900, 900, default, _ => paintings++));
            atlas.Get(1f, static _ => new Raster(8, 8, default, static _ => { }));
            most = Math.Max(most, atlas.Bytes);
        }

        Assert.InRange(most, 0, 40 << 20);
        Assert.Equal(1, paintings);
    }

    [Fact]
    public void APicturePutOffStandsBlankUntilItIsPainted()
    {
        var (atlas, paintings) = (snapshot.List.Atlas, 0);
        var whole = new Rect(Vector2.Zero, Vector2.One);
        Func<string, Raster> paint = _ => new Raster(64, 64, whole, _ => paintings++);
        snapshot.List.Begin(Vector2.One);

        atlas.PaintsLater = true;
        // While painting is put off, Get hands out a blank with default bounds and notes the
        // picture as pending. The second request for the same key must not lead to a second
        // painting.
        var blank = atlas.Get("backdrop", paint);
        atlas.Get("backdrop", paint);
        atlas.PaintsLater = false;
        Assert.Equal((default, 0, true), (blank.Bounds, paintings, atlas.HasPending));

        // One call has a limit of 0 and the other has practically none; together they must paint
        // the picture exactly once and leave nothing pending.
        atlas.PaintPending(until: 0);
        atlas.PaintPending(until: long.MaxValue);
        Assert.Equal((whole, 1, false), (atlas.Get("backdrop", paint).Bounds, paintings, atlas.HasPending));
    }

    [Theory]
    [InlineData("", 1, true, Black)]
    [InlineData("", 0.9f, false, "#ff190000")]
    [InlineData("active: false, ", 1, false, Red)]
    public void AnOpaqueScreenOverTheWholePictureCoversTheWorld(string cover, float alpha, bool covered, string expected)
    {
        // Only a fully opaque, active cover marks the list as covered. At an alpha of 0.9 a tenth
        // of the red remains: 255 * 0.1 is 25, or 19 in hexadecimal.
        using var stage = TestStage.Open($$"""
            Figure: { SpriteRenderer: { sprite: figure } }
            Cover: { {{cover}}Canvas: { order: 900 }, Picture: { stretch: Both, color: "#000000", alpha: {{alpha}} } }
            """, Art);

        using var picture = snapshot.Take(Display.Current);

        Assert.Equal((expected, covered), (picture.GetPixel(picture.Width / 2, picture.Height / 2).ToString(), snapshot.List.IsCovered));
    }

    [Fact]
    public void ArtPutOffUnderABlackScreenShowsOnceTheScreenGoes()
    {
        // Under the black screen the figure's art is left pending. Once the screen goes, the
        // figure in view must be there in the very first picture, while Far at x = 400 may take
        // further frames.
        using var stage = TestStage.Open("""
            Figure: { SpriteRenderer: { sprite: figure } }
            Far: { at: [400, 0], SpriteRenderer: { sprite: skin } }
            Cover: { Canvas: { order: 900 }, Picture: { stretch: Both, color: "#000000" } }
            """, Art);
        var atlas = snapshot.List.Atlas;
        using (var hidden = snapshot.Take(Display.Current))
        {
            Assert.Equal((Black, true), (hidden.GetPixel(hidden.Width / 2, hidden.Height / 2).ToString(), atlas.HasPending));
        }

        stage.Find("Cover")!.SetActive(false);
        using (var shown = snapshot.Take(Display.Current))
        {
            Assert.Equal(Red, shown.GetPixel(shown.Width / 2, shown.Height / 2).ToString());
        }

        // What lies out of view is painted aside meanwhile, and is there when it comes into view.
        for (var frame = 0; atlas.HasPending && frame < 500; frame++)
        {
            Thread.Sleep(1);
            Display.Current.Compose(snapshot.List);
        }

        Assert.Equal((false, Blue), (atlas.HasPending, ColourAt(401.2f, 0)));
    }

    [Fact]
    public void ANewSceneLetsGoOfTheArtThatRaisedTheBudget()
    {
        var stage = TestStage.Open("[]", ("scenes/Next.yaml", "objects: []"));
        var atlas = snapshot.List.Atlas;
        // Composing comes first, so that the requests after it count as use in that frame.
        void Frames(int count, int pictures)
        {
            for (var frame = 0; frame < count; frame++)
            {
                Display.Current.Compose(snapshot.List);
                for (var i = 0; i < pictures; i++)
                {
                    atlas.Get(i, static _ => new Raster(900, 900, default, static _ => { }));
                }
            }
        }

        // Ten pictures of 3 MB each, all drawn in every frame, take more than the budget of 24 MB.
        Frames(3, pictures: 10);
        // 900 * 900 pixels of 4 bytes are 3.24 MB, so ten take 32.4 million bytes, just above the
        // lower limit of 30 << 20.
        Assert.InRange(atlas.Bytes, 30 << 20, 40 << 20);

        stage.LoadScene("Next");
        stage.Tick();
        // Only picture 0 is still asked for, so the other nine must go and the atlas must fit its
        // budget again.
        Frames(3, pictures: 1);
        Assert.InRange(atlas.Bytes, 0, 24 << 20);
    }

    [Fact]
    public void ArtPaintedUnderABlackScreenIsNotPaintedAgainWhenTheScreenGoes()
    {
        var stage = TestStage.Open("[]", [.. Art, ("scenes/Next.yaml", """
            objects:
              Figure: { SpriteRenderer: { sprite: figure } }
              Cover: { Canvas: { order: 900 }, Picture: { stretch: Both, color: "#000000" } }
            """)]);
        var (atlas, paints) = (snapshot.List.Atlas, 0);
        // Stands for one frame of play in which ten pictures stay in use besides the scene's own.
        // Nine of 3.24 MB make about 29 million bytes, above the 24 MB the atlas aims for.
        void Frame()
        {
            Display.Current.Compose(snapshot.List);

            // Nine large pictures in use with a small one on a shared page take more than the budget.
            for (var i = 0; i < 9; i++)
            {
                atlas.Get(i, static _ => new Raster(900, 900, default, static _ => { }));
            }

            atlas.Get("small", _ =>
            {
                // Counted where the raster is made, so it rises whenever the atlas no longer has
                // the small picture.
                paints++;
                return new Raster(8, 8, default, static _ => { });
            });
        }

        Frame();
        Frame();
        stage.LoadScene("Next");
        stage.Tick();
        // Runs at least two frames in the new scene, then goes on until nothing is pending, with a
        // limit of 500.
        for (var frame = 0; (frame < 2 || atlas.HasPending) && frame < 500; frame++)
        {
            Thread.Sleep(1);
            Frame();
        }

        // Room was made while the screen was black; once it goes, what was painted under it stays.
        var painted = paints;
        stage.Find("Cover")!.SetActive(false);
        Frame();
        Frame();
        // The count is read before ColourAt takes another picture, as a tuple is evaluated from
        // left to right.
        Assert.Equal((painted, Red), (paints, ColourAt(0, 0)));
    }

    [Theory]
    [InlineData("figur", "", "Test.yaml:2: unknown sprite 'figur' (did you mean 'figure'?)")]
    [InlineData("clear#rin", "", "did you mean 'rim'?")]
    [InlineData("broken", "\n<g>\n", "broken.svg:3:")]
    [InlineData("broken", "\n<g data-pivot='1 2'/>", "broken.svg:2: a part is written")]
    public void MistakesInArtAreReportedWhereTheyLie(string sprite, string markup, string expected)
    {
        var mistake = Assert.Throws<ContentException>(() =>
            TestStage.Open($"- SpriteRenderer: {{ sprite: {sprite} }}", [.. Art, Svg("broken", "viewBox='0 0 8 8'", markup)]));

        Assert.Contains(expected, mistake.Message);
    }

    public void Dispose() => snapshot.Dispose();

    private static (string, string) Svg(string name, string attributes, string shapes) =>
        ($"art/{name}.svg", $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>{shapes}</svg>");

    /// <summary>A square of translucent noise and opaque stripes, in the middle of a picture with its pixels as units.</summary>
    /// <param name="cut">Whether every eighth column of pixels is covered in front of it.</param>
    private SKBitmap DrawNoise(
        float scale, float angle, Color left, Color right, Vector2 shift, bool cut, bool asTriangles = false, bool downwards = false)
    {
        var size = new Vector2(120, 64);
        // The view is as large as the picture, which makes one unit one pixel.
        snapshot.Begin(size, new Rect(Vector2.Zero, size));
        // Painted on the first request only; later calls in the same test find it under its key
        // and draw the very same texels.
        var image = snapshot.List.Atlas.Get("noise", static _ => new Raster(32, 32, new Rect(Vector2.Zero, new Vector2(32)), canvas =>
        {
            using var paint = new SKPaint();
            for (var i = 0; i < 32 * 32; i++)
            {
                // Opaque stripes of flat colour between rows of noise.
                var isStripe = i / 32 % 8 < 4;
                // Four rows of 32 pixels are 128, so i / 128 is the same throughout a stripe and
                // gives it one colour. In the noise, alpha runs from 64 to 255: for i = 128 it is
                // 64 + 4736 % 192 = 192.
                var (hash, alpha) = ((uint)(isStripe ? i / 128 : i) * 2654435761u, (byte)(isStripe ? 255 : 64 + i * 37 % 192));
                paint.Color = new SKColor((byte)(hash >> 8), (byte)(hash >> 16), (byte)(hash >> 24), alpha);
                canvas.DrawRect(i % 32, i / 32, 1, 1, paint);
            }
        }));
        // The order matters: scaling and turning happen about the square's middle, and only then
        // is it moved to the middle of the picture.
        var placing = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(size / 2 + shift);
        // Corners at -1 and 1 become a square of 32 units, so at scale 1 a texel covers one pixel.
        // Texture coordinates run from 0 to 1 with y turned over: corner (-1, -1) takes (0, 1).
        // The two colours differ from left to right or, with downwards, along y.
        Vertex Corner(float x, float y) =>
            new(Vector2.Transform(new Vector2(x, y) * 16, placing), (downwards ? y : x) < 0 ? left : right, new Vector2(x + 1, 1 - y) / 2);
        var (a, b, c, d) = (Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1));
        if (asTriangles)
        {
            // The triangles share the diagonal from a to c and together cover the quad.
            snapshot.List.Triangle(image, a, b, c);
            snapshot.List.Triangle(image, c, d, a);
        }
        else
        {
            snapshot.List.Quad(image, a, b, c, d);
        }

        // Bars one pixel wide at x = 7, 15, 23 and on leave runs of at most 7 pixels between them.
        for (var x = 7; cut && x < size.X; x += 8)
        {
            snapshot.List.Fill(new Rect(new Vector2(x, 0), new Vector2(x + 1, size.Y)), Color.White);
        }

        return snapshot.ToBitmap();
    }

    /// <summary>
    /// Takes a view 1/64 unit wide at 64 pixels a unit, which is a picture of one pixel centred on
    /// the point. It composes the open stage anew, so changes made since the last call show.
    /// </summary>
    private string ColourAt(float x, float y)
    {
        using var picture = snapshot.Take(Display.Current, Rect.FromCentre(new Vector2(x, y), new Vector2(1f / 64)), 64);
        return picture.GetPixel(0, 0).ToString();
    }
}
