using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Common;

/// <summary>The message box: plain, with a callback, a yes/no confirm, and a loading form without buttons.</summary>
public sealed partial class DialogAlert : FadingDialog
{
    /// <summary>The message.</summary>
    public required Text TextContent { get; init; }

    /// <summary>The confirm button; its label is the text inside it.</summary>
    public required Button ButtonOK { get; init; }

    /// <summary>The label of <see cref="ButtonOK"/>.</summary>
    public required Text TextOK { get; init; }

    /// <summary>The refuse button; its label is the text inside it.</summary>
    public required Button ButtonCancel { get; init; }

    /// <summary>The label of <see cref="ButtonCancel"/>.</summary>
    public required Text TextCancel { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        // The first alert's own OK action is bound before this runs, so both run once: a second hide does nothing.
        ButtonOK.Clicked.Add(OnHide);
        ButtonCancel.Clicked.Add(OnHide);
    }

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        ButtonCancel.Node.SetActive(false);
        TextCancel.Value = Kit.T("No");
    }

    /// <summary>A plain alert: the message, OK and the close button.</summary>
    public void OnShow(string title, string content)
    {
        SetTitle(title);
        ButtonOK.Clicked.Clear();
        ButtonOK.Clicked.Add(OnHide);
        Fill(content, closable: true);
    }

    /// <summary>A plain alert with a title alone.</summary>
    public void OnShow(string title)
    {
        OnShow(title, "");
        TextContent.Node.SetActive(false);
    }

    /// <summary>An alert whose only way out is OK, which runs <paramref name="callBack"/> and then hides it.</summary>
    public void OnShow(string title, string content, CallBack callBack)
    {
        SetTitle(title);
        ButtonOK.Clicked.Clear();
        ButtonOK.Clicked.Add(() =>
        {
            callBack();
            OnHide();
        });
        Fill(content, closable: false);
    }

    /// <summary>A callback alert with a title alone.</summary>
    public void OnShow(string title, CallBack callBack)
    {
        OnShow(title, "", callBack);
        TextContent.Node.SetActive(false);
    }

    /// <summary>A yes/no question: Yes runs <paramref name="callBack"/>, No only hides.</summary>
    public void OnShowConfirm(string title, string content, CallBack callBack)
    {
        OnShow(title, content, callBack);
        ButtonCancel.Node.SetActive(true);
        TextOK.Value = Kit.T("Yes");
    }

    /// <summary>A notice without buttons, until code hides it or shows another form.</summary>
    public void OnShowLoad(string title, string content)
    {
        ButtonOK.Node.SetActive(false);
        ButtonCancel.Node.SetActive(false);
        CommonDialog?.ButtonClose?.Node.SetActive(false);
        SetTitle(title);
        TextContent.Value = content;
        TextContent.Node.SetActive(true);
        OnShow();
    }

    /// <summary>A loading notice with a title alone.</summary>
    public void OnShowLoad(string title)
    {
        OnShowLoad(title, "");
        TextContent.Node.SetActive(false);
    }

    private void Fill(string content, bool closable)
    {
        // Messages often carry the server's or a player's words: they show as written, never as markup.
        TextContent.Value = content;
        ButtonOK.Node.SetActive(true);
        CommonDialog?.ButtonClose?.Node.SetActive(closable);
        TextContent.Node.SetActive(true);
        Shell.App.GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_WARNING);
        TextOK.Value = Kit.T("OK");
        OnShow();
    }
}
