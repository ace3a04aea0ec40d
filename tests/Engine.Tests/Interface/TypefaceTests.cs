/*
 * Checks that the × and ÷ glyphs share a page with the letter A, are not blank, and differ in
 * fill, with × also differing from A.
 */
namespace Skyvolley.Engine.Tests;

public sealed class TypefaceTests
{
    [Fact]
    public void The_gates_signs_are_drawn_from_the_letters_page_each_with_ink_of_its_own()
    {
        var (letter, times, divide) = (Typeface.GlyphOf('A'), Typeface.GlyphOf('×'), Typeface.GlyphOf('÷'));

        Assert.Same(letter.Page, times.Page);
        Assert.Same(letter.Page, divide.Page);
        Assert.Equal(
            [false, false, true, true, true],
            [times.IsBlank, divide.IsBlank, times.Fill != divide.Fill, times.Fill != letter.Fill, divide.Advance > 0f]);
    }
}
