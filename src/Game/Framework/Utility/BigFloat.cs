using System.Globalization;
using System.Numerics;
using System.Text;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// The money number: an exact rational of any size (numerator over a positive denominator, kept in lowest terms).
/// Its text is the integer digits, and only when there is a fraction, a point and at most 100 fraction digits
/// without trailing zeros.
/// </summary>
public readonly struct BigFloat : IEquatable<BigFloat>, IComparable<BigFloat>
{
    /// <summary>The most fraction digits the text form shows.</summary>
    public const int MaxFractionDigits = 100;

    private readonly BigInteger numerator;
    private readonly BigInteger denominatorMinusOne; // default(BigFloat) is then 0/1

    public static readonly BigFloat Zero = new(BigInteger.Zero, BigInteger.One);
    public static readonly BigFloat One = new(BigInteger.One, BigInteger.One);

    public BigFloat(BigInteger numerator, BigInteger denominator)
    {
        if (denominator.IsZero) throw new DivideByZeroException("BigFloat with a zero denominator");
        if (denominator.Sign < 0)
        {
            numerator = -numerator;
            denominator = -denominator;
        }
        var gcd = BigInteger.GreatestCommonDivisor(numerator, denominator);
        if (!gcd.IsZero && !gcd.IsOne)
        {
            numerator /= gcd;
            denominator /= gcd;
        }
        this.numerator = numerator;
        denominatorMinusOne = denominator - 1;
    }

    public BigFloat(int value) : this(new BigInteger(value), BigInteger.One)
    {
    }

    public BigFloat(long value) : this(new BigInteger(value), BigInteger.One)
    {
    }

    public BigFloat(BigInteger value) : this(value, BigInteger.One)
    {
    }

    /// <summary>The exact value of the float's shortest round-trip text (so 0.1f is one tenth).</summary>
    public BigFloat(float value) : this(FromFloat(value))
    {
    }

    private BigFloat(BigFloat other)
    {
        numerator = other.numerator;
        denominatorMinusOne = other.denominatorMinusOne;
    }

    public BigInteger Numerator => numerator;
    public BigInteger Denominator => denominatorMinusOne + 1;
    public int Sign => numerator.Sign;
    public bool IsZero => numerator.IsZero;
    public bool IsInteger => denominatorMinusOne.IsZero;

    public static implicit operator BigFloat(int value) => new(value);
    public static implicit operator BigFloat(long value) => new(value);
    public static implicit operator BigFloat(BigInteger value) => new(value);
    public static explicit operator BigFloat(float value) => new(value);

    public static BigFloat operator +(BigFloat a, BigFloat b) =>
        new(a.numerator * b.Denominator + b.numerator * a.Denominator, a.Denominator * b.Denominator);

    public static BigFloat operator -(BigFloat a, BigFloat b) =>
        new(a.numerator * b.Denominator - b.numerator * a.Denominator, a.Denominator * b.Denominator);

    public static BigFloat operator -(BigFloat a) => new(-a.numerator, a.Denominator);

    public static BigFloat operator *(BigFloat a, BigFloat b) =>
        new(a.numerator * b.numerator, a.Denominator * b.Denominator);

    /// <summary>Exact division; dividing by zero throws <see cref="DivideByZeroException"/>.</summary>
    public static BigFloat operator /(BigFloat a, BigFloat b)
    {
        if (b.IsZero) throw new DivideByZeroException("BigFloat division by zero");
        return new(a.numerator * b.Denominator, a.Denominator * b.numerator);
    }

    public static bool operator ==(BigFloat a, BigFloat b) => a.Equals(b);
    public static bool operator !=(BigFloat a, BigFloat b) => !a.Equals(b);
    public static bool operator <(BigFloat a, BigFloat b) => a.CompareTo(b) < 0;
    public static bool operator >(BigFloat a, BigFloat b) => a.CompareTo(b) > 0;
    public static bool operator <=(BigFloat a, BigFloat b) => a.CompareTo(b) <= 0;
    public static bool operator >=(BigFloat a, BigFloat b) => a.CompareTo(b) >= 0;

    /// <summary>The largest integer not above the value.</summary>
    public BigInteger Floor()
    {
        var q = BigInteger.DivRem(numerator, Denominator, out var r);
        return r.Sign < 0 ? q - 1 : q;
    }

    /// <summary>Rounds to an integer with halves up: a fractional part of at least one half goes to the next integer.</summary>
    public BigFloat Round() => new((this + new BigFloat(BigInteger.One, 2)).Floor());

    /// <summary>The fractional part, value minus its floor (0 ≤ result &lt; 1).</summary>
    public BigFloat Fraction() => this - new BigFloat(Floor());

    public float ToFloat() => (float)((double)numerator / (double)Denominator);

    public double ToDouble() => (double)numerator / (double)Denominator;

    public bool Equals(BigFloat other) => numerator == other.numerator && denominatorMinusOne == other.denominatorMinusOne;

    public override bool Equals(object? obj) => obj is BigFloat b && Equals(b);

    public override int GetHashCode() => HashCode.Combine(numerator, denominatorMinusOne);

    public int CompareTo(BigFloat other) => (numerator * other.Denominator).CompareTo(other.numerator * Denominator);

    /// <summary>True with the value when it is a whole number within the range of an int.</summary>
    public bool TryGetSmallWhole(out int value)
    {
        if (denominatorMinusOne.IsZero && numerator >= int.MinValue && numerator <= int.MaxValue)
        {
            value = (int)numerator;
            return true;
        }
        value = 0;
        return false;
    }

    public override string ToString()
    {
        var den = Denominator;
        // Whole amounts, the usual case for money on screen, need no fraction work.
        if (den.IsOne) return numerator.ToString(CultureInfo.InvariantCulture);
        var abs = BigInteger.Abs(numerator);
        var whole = BigInteger.DivRem(abs, den, out var rest);
        var sb = new StringBuilder();
        if (numerator.Sign < 0) sb.Append('-');
        sb.Append(whole.ToString(CultureInfo.InvariantCulture));
        if (rest.IsZero) return sb.ToString();
        var digits = new StringBuilder(16);
        for (int i = 0; i < MaxFractionDigits && !rest.IsZero; i++)
        {
            rest *= 10;
            var d = BigInteger.DivRem(rest, den, out rest);
            digits.Append((char)('0' + (int)d));
        }
        string frac = digits.ToString().TrimEnd('0');
        if (frac.Length > 0) sb.Append('.').Append(frac);
        return sb.ToString();
    }

    /// <summary>Parses decimal text: an optional sign, digits, an optional point and fraction, an optional exponent.</summary>
    public static BigFloat Parse(string? text)
    {
        if (text is null) throw new ArgumentNullException(nameof(text), "money text is missing");
        if (!TryParse(text, out var value)) throw new FormatException($"\"{text}\" is not a decimal number");
        return value;
    }

    public static bool TryParse(string? text, out BigFloat value)
    {
        value = Zero;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.AsSpan().Trim();
        int i = 0;
        bool negative = false;
        if (s[i] == '-' || s[i] == '+')
        {
            negative = s[i] == '-';
            i++;
        }
        var num = BigInteger.Zero;
        int digits = 0, fractionDigits = 0;
        for (; i < s.Length && char.IsAsciiDigit(s[i]); i++, digits++) num = num * 10 + (s[i] - '0');
        if (i < s.Length && s[i] == '.')
        {
            for (i++; i < s.Length && char.IsAsciiDigit(s[i]); i++, digits++, fractionDigits++) num = num * 10 + (s[i] - '0');
        }
        if (digits == 0) return false;
        int exponent = 0;
        if (i < s.Length && (s[i] == 'e' || s[i] == 'E'))
        {
            if (!int.TryParse(s[(i + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out exponent)) return false;
            if (Math.Abs(exponent) > 100_000) return false;
            i = s.Length;
        }
        if (i != s.Length) return false;
        int scale = exponent - fractionDigits;
        var result = scale >= 0
            ? new BigFloat(num * BigInteger.Pow(10, scale), BigInteger.One)
            : new BigFloat(num, BigInteger.Pow(10, -scale));
        value = negative ? -result : result;
        return true;
    }

    private static BigFloat FromFloat(float value)
    {
        if (!float.IsFinite(value)) throw new OverflowException($"{value} is not a finite money amount");
        return Parse(value.ToString("R", CultureInfo.InvariantCulture));
    }
}
