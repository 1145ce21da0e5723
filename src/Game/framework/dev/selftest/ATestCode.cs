using System.Runtime.CompilerServices;

namespace PellinoMagnar.Framework;

/// <summary>
/// Base of the tests that run inside the game. Each public method whose name begins with "TestCase" is a case. A
/// failed assert is noted in <see cref="Result"/> and the case goes on.
/// </summary>
public abstract class ATestCode
{
    protected ATestCode() => Result = TestCodeResult.Create(GetType().Name);

    public TestCodeResult Result { get; private set; }

    /// <summary>The case that a failure is put down to, even when the assert stands in a helper method.</summary>
    internal string RunningCase { get; set; } = "";

    public void BeginTest() => Result = TestCodeResult.Create(GetType().Name);

    protected void assertTrue(bool result, [CallerLineNumber] int line = 0) => assertEqual(result, true, line);

    protected void assertFalse(bool result, [CallerLineNumber] int line = 0) => assertEqual(result, false, line);

    protected void assertByteEquals(byte result, byte expected, [CallerLineNumber] int line = 0) =>
        processAssert(result == expected, result, expected, line);

    protected void assertEqual(int result, int expected, [CallerLineNumber] int line = 0) =>
        processAssert(result == expected, result, expected, line);

    protected void assertEqual(float result, float expected, [CallerLineNumber] int line = 0) =>
        processAssert(result == expected, result, expected, line);

    protected void assertEqual(double result, double expected, [CallerLineNumber] int line = 0) =>
        processAssert(result == expected, result, expected, line);

    protected void assertEqual(string? result, string? expected, [CallerLineNumber] int line = 0) =>
        processAssert(result == expected, result, expected, line);

    protected void assertEqual(bool result, bool expected, [CallerLineNumber] int line = 0) =>
        processAssert(result == expected, result, expected, line);

    /// <summary>A difference of exactly <paramref name="e"/> fails.</summary>
    protected void assertEqualByEpsilon(double result, double expected, double e, [CallerLineNumber] int line = 0) =>
        processAssert(Math.Abs(result - expected) < e, result, expected, line);

    private void processAssert(bool expression, object? result, object? expected, int line)
    {
        if (expression)
            return;

        string message =
            $"Fail test, result : {result}, {expected} expected, {Result.ClassName}.{RunningCase} Line{line}";
        Result.AddFailData(new(Result.ClassName, RunningCase, line, message));
    }
}
