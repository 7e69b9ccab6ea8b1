/*
 * Extends Cart with a load, for templates that specialise an inherited component.
 */
namespace Tuvik.Engine.Tests.Content;

public sealed class MineCart : Cart
{
    public int load;
}
