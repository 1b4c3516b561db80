namespace Tessaro.Engine.Ui.Layout;

/// <summary>Something that knows the size its content wants, for layout groups that fit to content.</summary>
public interface ILayoutElement
{
    /// <summary>The width the content wants on one line.</summary>
    float PreferredWidth { get; }

    /// <summary>The height the content wants at <paramref name="width"/>.</summary>
    float PreferredHeight(float width);
}
