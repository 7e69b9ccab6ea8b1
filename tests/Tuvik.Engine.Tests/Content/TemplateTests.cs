/*
 * Opens small scenes that use a Cart template and checks how content becomes objects. The first
 * tests look at inheritance, at references and lists kept separate for each copy, and at calls
 * with arguments. The last feeds in one mistake at a time and expects an error that names the
 * file, the line and the likely intended word.
 */
namespace Tuvik.Engine.Tests.Content;

public sealed class TemplateTests
{
    private static readonly (string, string) CartFile = ("templates/carts/Cart.yaml", """
        Cart: { speed: 2, stops: [[1, 2]], wheel: Wheel, onArrive: [Hurry(3), "Wheel:SetActive(false)"] }
        children:
          Wheel: { at: [1, 0] }
        """);

    /// <summary>
    /// A's speed is its own 7 plus Hurry's 3, and its wheel stands at 10 + 2. B keeps the inherited
    /// 2 and its one stop, though A's list was cleared and A's signal raised.
    /// </summary>
    [Fact]
    public void EachCopyGetsItsOwnReferencesAndListsOverTheValuesItInherits()
    {
        var stage = TestStage.Open(
            "{ A: { use: Heavy, at: [10, 0], speed: 7 }, B: Heavy }",
            CartFile,
            ("templates/Heavy.yaml", "{ extends: Cart, MineCart: { load: 9 }, children: { Wheel: { at: [2, 0] } } }"));
        var (a, b) = (stage.Get<MineCart>("A"), stage.Get<MineCart>("B"));

        a.stops.Clear();
        a.onArrive.Raise();

        Assert.Equal((10f, 9, new Vector2(12, 0), false), (a.speed, a.load, a.wheel.Position, a.wheel.IsActive));
        Assert.Equal((2f, 1, new Vector2(2, 0), true), (b.speed, b.stops.Count, b.wheel.Position, b.wheel.IsActive));
        // MineCart derives from Cart, so it takes the inherited component's place and is not added
        // beside it.
        Assert.Single(a.Entity.Components);
    }

    [Fact]
    public void ACallOfSeveralArgumentsTakesThemApartByTheirCommas()
    {
        var stage = TestStage.Open("{ A: { use: Cart, onArrive: \"Send([4, 5], 6)\" } }", CartFile);
        var cart = stage.Get<Cart>("A");

        cart.onArrive.Raise();

        // The comma inside the brackets belongs to the vector. The last stop is read because the
        // template already supplies one.
        Assert.Equal((6f, new Vector2(4, 5)), (cart.speed, cart.stops[^1]));
    }

    [Theory]
    [InlineData("use: Kart", "3: unknown template 'Kart' (did you mean 'Cart'?)")]
    [InlineData("MineKart: {}", "3: unknown component 'MineKart' (did you mean 'MineCart'?)")]
    [InlineData("use: Cart\n  sped: 1", "4: unknown field 'sped' (did you mean 'speed'?)")]
    [InlineData("use: Cart\n  speed: fast", "4: expected a number, found 'fast'")]
    [InlineData("use: Cart\n  wheel: Weel", "4: unknown object 'Weel' (did you mean 'Wheel'?)")]
    [InlineData("use: Cart\n  onArrive: Hury(1)", "4: unknown operation of A 'Hury' (did you mean 'Hurry'?)")]
    [InlineData("use: Cart\n  onArrive: Send(1)", "4: 'Send' is called with the wrong number of arguments")]
    [InlineData("Cart: {}", "3: Cart needs 'wheel'")]
    [InlineData("tag: a\n  tag: b", "4: 'tag' is given twice")]
    [InlineData("at: [1, 2", "")]
    public void AMistakeIsReportedWithItsFileLineAndCause(string entries, string expected)
    {
        var mistake = Assert.Throws<ContentException>(() => TestStage.Open($"A:\n  {entries}", CartFile));

        Assert.StartsWith($"content/scenes/Test.yaml:{expected}", mistake.Message);
    }
}
