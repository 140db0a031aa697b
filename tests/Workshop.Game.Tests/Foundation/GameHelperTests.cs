using System.Globalization;
using Workshop.Game._Modules;
using Xunit;

namespace Workshop.Game.Tests.Foundation;

public sealed class GameHelperTests
{
    [Theory]
    [InlineData("25", 25)]
    [InlineData("-3", -3)]
    [InlineData(" 7 ", 7)]
    [InlineData(null, 0)]
    public void ToInt_reads_whole_numbers(string? text, int expected) => Assert.Equal(expected, GameHelper.ToInt(text));

    [Theory]
    [InlineData("2.5")]
    [InlineData("")]
    [InlineData("ten")]
    public void ToInt_fails_on_text_that_is_not_a_whole_number(string text) =>
        Assert.Throws<FormatException>(() => GameHelper.ToInt(text));

    [Fact]
    public void ToInt_fails_beyond_32_bits() => Assert.Throws<OverflowException>(() => GameHelper.ToInt("3000000000"));

    [Theory]
    [InlineData("15", 15f)]
    [InlineData("7.5", 7.5f)]
    [InlineData("1e2", 100f)]
    [InlineData("1,000.5", 1000.5f)]
    [InlineData(null, 0f)]
    public void ToFloat_reads_decimals_the_same_in_every_locale(string? text, float expected)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            foreach (var culture in new[] { "en-US", "de-DE", "fr-FR" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                Assert.Equal(expected, GameHelper.ToFloat(text));
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void ToFloat_fails_on_empty_text() => Assert.Throws<FormatException>(() => GameHelper.ToFloat(""));
}
