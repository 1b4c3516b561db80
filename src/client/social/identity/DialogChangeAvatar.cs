using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Core.Settings;
using Tessaro.Economy.Services;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Identity;

/// <summary>The avatar picker: the built-in avatars and, for a social login wearing one of them, the social picture.</summary>
public sealed partial class DialogChangeAvatar : BaseDialog
{
    /// <summary>The parent of the choices.</summary>
    public required Node Content { get; init; }

    /// <summary>The social picture's choice.</summary>
    public required AvatarItem AvatarItemFB { get; init; }

    /// <summary>The built-in choices, by number from 1.</summary>
    public List<AvatarItem> Items { get; } = [];

    /// <inheritdoc />
    protected override void Start()
    {
        if (Items.Count > 0)
            return;
        Items.Rebuild(DATA_RESOURCES.PREFAB.AVATAR_ITEM, Content, Enumerable.Range(1, Avatars.Count), (item, i) =>
        {
            item.SetId(i);
            item.Button.Clicked.Add(() => ChangeAvatar(item));
        });
        // The social picture comes after the built-in ones.
        AvatarItemFB.Node.SetAsLastSibling();
        AvatarItemFB.Button.Clicked.Add(() => ChangeAvatar(AvatarItemFB));
        MarkWorn();
    }

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        var me = GameInfo.MyProfile;
        bool offer = me.TypeLogin == DataGame.LOGIN_SOCIAL && (me.UrlAvatar?.Length ?? 0) <= 2;
        AvatarItemFB.Node.SetActive(offer);
        if (offer)
        {
            AvatarItemFB.IdAvatar = FacebookHelper.getMyAvatar();
            SetAvatar(AvatarItemFB.IdAvatar, AvatarItemFB.Image);
        }
        MarkWorn();
    }

    /// <summary>Wears the avatar of <paramref name="avatarItem"/> at once, in the lobby and at the own seat, and shows the own card again.</summary>
    public void ChangeAvatar(AvatarItem avatarItem)
    {
        string avatar = avatarItem.IdAvatar;
        SendData.ChangeAvatar(avatar);
        GameInfo.MyProfile.UrlAvatar = avatar;
        var screens = GameController.ScreenManager;
        if (screens.lobby.Exists())
            screens.lobby.InitProfile();
        if (screens.casino.Exists() && screens.casino.MyPlayer is { } seat)
        {
            if (seat.PlayerInfo is { } info)
                info.UrlAvatar = avatar;
            SetAvatar(avatar, seat.CommonPlayer.Avatar);
        }
        OnHide();
        // The picker is opened from the own card, which the choice leads back to.
        DialogManager?.DialogProfile.OnShow(GameInfo.MyProfile);
    }

    private void MarkWorn()
    {
        string worn = GameInfo.MyProfile.UrlAvatar ?? "";
        foreach (var item in Items)
            item.Focus.SetActive(item.IdAvatar == worn);
        AvatarItemFB.Focus.SetActive(false);
    }
}
