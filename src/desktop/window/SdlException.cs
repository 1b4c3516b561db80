using SDL;

namespace Tessaro.Desktop.Window;

/// <summary>An SDL call that failed, with SDL's own reason.</summary>
public sealed class SdlException(string what) : Exception($"{what}: {SDL3.SDL_GetError() ?? "unknown error"}");
