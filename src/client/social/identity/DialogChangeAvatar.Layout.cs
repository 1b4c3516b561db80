/*
 * Builds the avatar picker, a medium-width dialog around a scrolling grid, and passes the grid's
 * content and one ready-made item to the component.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Social.Buddies;

namespace Tessaro.Social.Identity;

public sealed partial class DialogChangeAvatar
{
    private const int Columns = 6;
    // Four whole rows, the grid's inset included: every avatar shows at once and none is cut at the edge.
    private const int Rows = 4;
    /// <summary>
    /// Four rows have three gaps, and the inset adds one at the top and one at the bottom: 4 * 92 =
    /// 368 plus five times Theme.Grid.
    /// </summary>
    private const float GridWidth = 656, GridHeight = Rows * AvatarItem.Size + (Rows - 1) * Theme.Grid + 2 * Theme.Grid;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_CHANGE_AVATAR)]
    internal static Node Build()
    {
        var grid = SocialKit.ScrollGrid(GridWidth, GridHeight, out var content, new(AvatarItem.Size, AvatarItem.Size), Columns);
        var social = BaseController.InstantiatePrefab<AvatarItem>(DATA_RESOURCES.PREFAB.AVATAR_ITEM, content);
        // Created straight into the grid, so it comes before items added later, and stays hidden
        // until activated.
        social.Node.SetActive(false);
        // The height follows the grid: the extra 124 leaves 62 above and below it, room for the
        // title.
        var root = Kit.Dialog(new System.Numerics.Vector2(Kit.PanelSize(DialogSize.Medium).X, GridHeight + 124), "ChangeAvatar", out var panel,
            close: true, grid.At(0, 0));
        return root.With(new DialogChangeAvatar { ContentDialog = panel, Content = content, AvatarItemFB = social });
    }
}
