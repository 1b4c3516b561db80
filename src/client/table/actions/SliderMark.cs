using Tessaro.Engine.Scene;

namespace Tessaro.Table.Actions;

/// <summary>One amount mark of the raise slider: its tick on the track and its label under it.</summary>
internal sealed record SliderMark(Node Tick, Node Label);
