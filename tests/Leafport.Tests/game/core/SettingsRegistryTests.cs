/*
 * Checks that a settings class without an asset gives null from GetSettings, while its Current
 * throws an InvalidOperationException.
 */
namespace Leafport.Tests.Core;

public sealed class SettingsRegistryTests
{
    [Fact]
    public void AClassWithoutAnAssetIsNull()
    {
        using var game = new GameDriver();

        Assert.Null(SettingsAndDataController.instance!.GetSettings<SettingsWithoutAsset>());
        Assert.Throws<InvalidOperationException>(() => SettingsWithoutAsset.Current);
    }

    private sealed class SettingsWithoutAsset : SettingsBase;
}
