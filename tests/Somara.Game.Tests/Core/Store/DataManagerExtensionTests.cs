/*
 * Checks the flags that DataManagerExtension keeps in the preference store: sound, music, haptic,
 * purchases by product id and ad removal. The constructor puts an empty memory store behind
 * DataManager and Dispose ends that scope; xUnit creates a new instance for each test case, so no
 * case sees another's keys. Tests write raw integers and read through the extension, or the other
 * way round, which pins both key names and the encoding of saved data.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Store;

namespace Somara.Game.Tests.Core.Store;

public sealed class DataManagerExtensionTests : IDisposable
{
    private readonly MemoryPreferenceStore m_store = new();
    private readonly IDisposable m_scope;

    public DataManagerExtensionTests() => m_scope = DataManager.UseStore(m_store);

    public void Dispose() => m_scope.Dispose();

    [Theory]
    [InlineData("sound", null, true)]
    [InlineData("sound", 1, true)]
    [InlineData("sound", 0, false)]
    [InlineData("sound", 2, false)]
    [InlineData("music", null, true)]
    [InlineData("music", 0, false)]
    [InlineData("haptic", null, true)]
    [InlineData("haptic", 5, false)]
    public void SoundFlagsDefaultOnAndAreOnOnlyForOne(string key, int? stored, bool expected)
    {
        // A null row writes nothing, so the read falls back to the default, which is on.
        if (stored is int v) m_store.SetInt(key, v);
        // The last arm takes every other key as haptic, so a new flag needs an arm of its own.
        var actual = key switch
        {
            "sound" => DataManagerExtension.SOUND,
            "music" => DataManagerExtension.MUSIC,
            _ => DataManagerExtension.HAPTIC,
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void SoundFlagsWriteOneOrZero()
    {
        DataManagerExtension.SOUND = false;
        DataManagerExtension.MUSIC = true;
        DataManagerExtension.HAPTIC = false;
        // 9 is a value the setters do not write here, so getting 0 shows that the key exists.
        Assert.Equal(0, m_store.GetInt("sound", 9));
        Assert.Equal(1, m_store.GetInt("music", 9));
        Assert.Equal(0, m_store.GetInt("haptic", 9));
    }

    [Fact]
    public void PurchaseFlagIsKeyedByTheProductId()
    {
        Assert.False(DataManagerExtension.IsInAppPackagePurchased("somara.tapmultiplier"));
        DataManagerExtension.SetInAppPackagePurchased("somara.tapmultiplier", true);
        // The prefix is part of the saved key, spelling included; changing it would make stored
        // purchases read as not bought.
        Assert.Equal(1, m_store.GetInt("isPurchesedsomara.tapmultiplier", 0));
        Assert.True(DataManagerExtension.IsInAppPackagePurchased("somara.tapmultiplier"));
        Assert.False(DataManagerExtension.IsInAppPackagePurchased("somara.removeads"));

        // The integer overload stores the number as given, and only 1 reads as purchased.
        DataManagerExtension.SetInAppPackagePurchased("somara.tapmultiplier", 2);
        Assert.False(DataManagerExtension.IsInAppPackagePurchased("somara.tapmultiplier"));
    }

    /// <summary>
    /// Either source is enough: a stored 0 with a publisher reporting no ads still gives true. A
    /// stored 2 does not count as the flag.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, true)]    // the publisher SDK reports no ads
    [InlineData(null, true, true)]
    [InlineData(2, false, false)]
    public void RemoveAdIsTheFlagOrThePublishersState(int? stored, bool publisherNoAds, bool expected)
    {
        if (stored is int v) m_store.SetInt("removeAD", v);
        var previous = DataManagerExtension.PublisherHasNoAds;
        try
        {
            // the hook is process-wide; give it a reading that only this test's store can trigger
            DataManagerExtension.PublisherHasNoAds = () => publisherNoAds && ReferenceEquals(DataManager.Store, m_store);
            Assert.Equal(expected, DataManagerExtension.GetRemoveADPurchased());
        }
        finally { DataManagerExtension.PublisherHasNoAds = previous; }
    }

    [Fact]
    public void RemoveAdIsWrittenAsAPlainInteger()
    {
        DataManagerExtension.SetRemoveADPurchased(true);
        // Single also proves that the setter wrote exactly one entry.
        Assert.Equal(PreferenceKind.Int, Assert.Single(m_store.Entries()).Kind);
        Assert.Equal(1, m_store.GetInt("removeAD", 0));
        DataManagerExtension.SetRemoveADPurchased(false);
        Assert.Equal(0, m_store.GetInt("removeAD", 9));
        // The bool and integer overloads share one key, so the later call wins.
        DataManagerExtension.SetRemoveADPurchased(1);
        Assert.Equal(1, m_store.GetInt("removeAD", 9));
    }
}
