/*
 * Checks that the dialog manager makes one dialog per type, whether it is asked through a property
 * or through the generic Get. The properties are found by reflection, so a newly added dialog
 * property is covered without a change here. Each test compares the instances it receives and then
 * the manager's ListDialogs, which must hold no extra entries.
 */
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

    // The getters are the dialog properties that never answer null (ShownReconnect, say, is no getter).
    private static List<PropertyInfo> Getters()
    {
        // Selection rests on the nullable annotations: marking a dialog property as nullable takes
        // it out of these tests.
        var nullability = new NullabilityInfoContext();
        return typeof(DialogManager).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType.IsSubclassOf(typeof(BaseDialog)))
            .Where(p => nullability.Create(p).ReadState == NullabilityState.NotNull)
            .ToList();
    }

    [Fact]
    public void Every_getter_makes_its_own_dialog_from_its_template_once()
    {
        var registry = GameController.DialogManager;
        var getters = Getters();

        foreach (var getter in getters)
        {
            var dialog = getter.GetValue(registry);
            Assert.IsType(getter.PropertyType, dialog);
            // A second read must return the same instance, or the state of an open dialog would be
            // lost between calls.
            Assert.Same(dialog, getter.GetValue(registry));
        }

        // One dialog a getter: none was made twice, and none came from elsewhere.
        Assert.Equal(getters.Count, registry.ListDialogs.Distinct().Count());
        // The count of distinct entries alone would miss a dialog listed twice; the full count
        // catches that.
        Assert.Equal(getters.Count, registry.ListDialogs.Count);
    }

    [Fact]
    public void A_dialog_asked_for_by_its_type_is_the_one_that_its_getter_gives_whichever_is_asked_first()
    {
        var registry = GameController.DialogManager;
        // Type.EmptyTypes picks the overload without parameters. The dialog type is known only at
        // run time, so each call closes the generic method with MakeGenericMethod.
        var byType = typeof(DialogManager).GetMethod(nameof(DialogManager.Get), Type.EmptyTypes)
            ?? throw new MissingMethodException(nameof(DialogManager), nameof(DialogManager.Get));
        var made = typeof(DialogManager).GetMethod(nameof(DialogManager.Made))
            ?? throw new MissingMethodException(nameof(DialogManager), nameof(DialogManager.Made));
        var getters = Getters();

        for (int i = 0; i < getters.Count; i++)
        {
            var getter = getters[i];
            object? ByType() => byType.MakeGenericMethod(getter.PropertyType).Invoke(registry, null);
            // Made only looks: it answers null before the dialog exists and must not create it.
            Assert.Null(made.MakeGenericMethod(getter.PropertyType).Invoke(registry, null));
            // Every other dialog is asked for by its type first.
            var first = i % 2 == 0 ? ByType() : getter.GetValue(registry);
            Assert.IsType(getter.PropertyType, first);
            Assert.Same(first, i % 2 == 0 ? getter.GetValue(registry) : ByType());
        }
        Assert.Equal(getters.Count, registry.ListDialogs.Count);
    }

    [Fact]
    public void A_dialog_type_without_its_one_template_is_refused_by_name()
    {
        var registry = GameController.DialogManager;
        int before = registry.ListDialogs.Count;
        // Get is called directly here, since reflection would wrap the exception in a
        // TargetInvocationException.
        var error = Assert.Throws<InvalidOperationException>(() => registry.Get<Untemplated>());
        Assert.Contains(nameof(Untemplated), error.Message);
        // The refused request leaves nothing behind in the list.
        Assert.Equal(before, registry.ListDialogs.Count);
    }

    /// <summary>
    /// Being private to this class, it cannot be the type of any DialogManager property.
    /// </summary>
    private sealed class Untemplated : BaseDialog;
}
