/*
 * Fixes how numbers become display text, comparing TextFormat's output with exact strings.
 */
using Wellbound.Platform;

namespace Wellbound.Tests.Helpers;

public class TextFormatTests
{
    /// <summary>
    /// Seven digits still print plainly, while 123456789 is rounded to seven and takes an exponent.
    /// Small values switch between 0.0001 and 0.00001, and negative zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(2f, "2")]
    [InlineData(12.345678f, "12.34568")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-3.5f, "-3.5")]
    [InlineData(10000000f, "1E+07")]
    [InlineData(1234567f, "1234567")]
    [InlineData(123456789f, "1.234568E+08")]
    [InlineData(59.99f, "59.99")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(-0f, "0")]
    [InlineData(float.NaN, "NaN")]
    public void FloatsShowWithAtMostSevenSignificantDigits(float value, string expected)
    {
        Assert.Equal(expected, TextFormat.Float(value));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(20, "20")]
    [InlineData(-40, "-40")]
    [InlineData(1234567, "1234567")]
    [InlineData(int.MinValue, "-2147483648")]
    public void IntegersShowInPlainDecimal(int value, string expected)
    {
        // int.MinValue has no positive counterpart in int, so formatting by negating first would
        // fail on it.
        Assert.Equal(expected, TextFormat.Int(value));
    }
}
