using System.Reflection;
using Tessaro.Client.Tests.Support;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Client.Tests.Shell.Ui;

[Collection(SharedStateCollection.Name)]
public sealed class DialogRegistryTests : IDisposable
{
    private readonly ShellWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_getter_makes_its_own_dialog_from_its_template_once()
    {
        var registry = GameController.DialogManager;
        var nullability = new NullabilityInfoContext();
        // The getters are the dialog properties that never answer null (ShownReconnect, say, is no getter).
        var getters = typeof(DialogManager).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType.IsSubclassOf(typeof(BaseDialog)))
            .Where(p => nullability.Create(p).ReadState == NullabilityState.NotNull)
            .ToList();

        foreach (var getter in getters)
        {
            var dialog = getter.GetValue(registry);
            Assert.IsType(getter.PropertyType, dialog);
            Assert.Same(dialog, getter.GetValue(registry));
        }

        // One dialog a getter: none was made twice, and none came from elsewhere.
        Assert.Equal(getters.Count, registry.ListDialogs.Distinct().Count());
        Assert.Equal(getters.Count, registry.ListDialogs.Count);
    }
}
