/*
 * Holds the tests shared by the settings backends; a subclass supplies Open and, where needed, its
 * own Reopen. The constructor opens a backend, and most tests write through Store, call Restart to
 * swap in the backend of the next run, and then read back. xUnit creates a new instance for each
 * test case, so each case begins with its own call to Open.
 */
using Quorvale.Engine.Storage;
using Xunit;

namespace Quorvale.Tests.Storage;

/// <summary>
/// Behaviour every settings backend must show. Values are read back after <see cref="Reopen"/>,
/// so a file backend is checked on what it persisted, not only on what it remembers.
/// </summary>
public abstract class SettingsBackendContract : IDisposable
{
    private ISettingsBackend backend;

    protected SettingsBackendContract()
    {
        // Runs before the body of a subclass constructor. Whatever an override of Open uses must
        // therefore be set by a field initialiser, which C# runs before the base constructor.
        backend = Open();
    }

    protected abstract ISettingsBackend Open();

    /// <summary>Returns the backend that would be seen by the next run of the program.</summary>
    protected virtual ISettingsBackend Reopen(ISettingsBackend current)
    {
        // Closes the current backend before opening the next, so that what is read later cannot
        // come from the old object's memory.
        current.Dispose();
        return Open();
    }

    /// <summary>
    /// Reads the field on each use, so after Restart the same expression reaches the new backend. A
    /// test that kept the backend in a local would go on using the old one.
    /// </summary>
    private ISettingsBackend Store => backend;

    private void Restart() => backend = Reopen(backend);

    public virtual void Dispose() => backend.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IntRoundTrips(int value)
    {
        Store.SetInt("k", value);
        Restart();
        Assert.True(Store.TryGetInt("k", out var read));
        Assert.Equal(value, read);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-2.5f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatRoundTripsBitForBit(float value)
    {
        Store.SetFloat("k", value);
        Restart();
        Assert.True(Store.TryGetFloat("k", out var read));
        // Compares bit patterns, so NaN and the smallest subnormal must come back exactly, with no
        // tolerance or rounding.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("Quorvale ünï 中文 🏃")]
    [InlineData("quote ' double \" newline \n nul \0 end")]
    public void StringRoundTrips(string value)
    {
        // The cases include an empty string, characters outside the basic plane, quotes and an
        // embedded NUL, which catch faulty escaping, encoding or cutting at a terminator.
        Store.SetString("k", value);
        Restart();
        Assert.True(Store.TryGetString("k", out var read));
        Assert.Equal(value, read);
    }

    [Fact]
    public void KeyHasOnlyTheTypeItWasLastSetWith()
    {
        Store.SetInt("k", 7);
        Restart();
        Assert.True(Store.HasKey("k"));
        // A value of another type counts as absent: no conversion from 7 to 7.0 or "7" takes
        // place. Each later Set must also remove the earlier type, not merely add a second one.
        Assert.False(Store.TryGetFloat("k", out _));
        Assert.False(Store.TryGetString("k", out _));

        Store.SetString("k", "seven");
        Restart();
        Assert.False(Store.TryGetInt("k", out _));
        Assert.True(Store.TryGetString("k", out var text));
        Assert.Equal("seven", text);

        Store.SetFloat("k", 7.5f);
        Restart();
        Assert.False(Store.TryGetString("k", out _));
        Assert.True(Store.TryGetFloat("k", out var number));
        Assert.Equal(7.5f, number);
    }

    [Fact]
    public void MissingKeyIsAbsentForEveryType()
    {
        Store.SetInt("other", 1);
        Assert.False(Store.HasKey("k"));
        Assert.False(Store.TryGetInt("k", out _));
        Assert.False(Store.TryGetFloat("k", out _));
        Assert.False(Store.TryGetString("k", out _));
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        Store.SetInt("Coins", 1);
        Store.SetInt("coins", 2);
        Restart();
        Assert.True(Store.TryGetInt("Coins", out var upper));
        Assert.True(Store.TryGetInt("coins", out var lower));
        Assert.Equal((1, 2), (upper, lower));
    }

    [Fact]
    public void DeleteKeyRemovesOnlyThatKey()
    {
        Store.SetInt("a", 1);
        Store.SetString("b", "two");
        Store.DeleteKey("a");
        // Deleting a key that does not exist must pass quietly and leave the others alone.
        Store.DeleteKey("never-set");
        Restart();
        Assert.False(Store.HasKey("a"));
        Assert.True(Store.TryGetString("b", out var b));
        Assert.Equal("two", b);
    }

    [Fact]
    public void DeleteAllEmptiesTheStoreWhichStaysUsable()
    {
        Store.SetInt("a", 1);
        Store.SetFloat("b", 2f);
        Store.SetString("c", "3");
        Store.DeleteAll();
        Restart();
        Assert.False(Store.HasKey("a"));
        Assert.False(Store.HasKey("b"));
        Assert.False(Store.HasKey("c"));

        // Writing after the wipe shows that DeleteAll removes the values but leaves the store able
        // to take new ones.
        Store.SetInt("a", 4);
        Restart();
        Assert.True(Store.TryGetInt("a", out var a));
        Assert.Equal(4, a);
    }
}
