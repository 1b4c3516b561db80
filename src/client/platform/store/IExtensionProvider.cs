namespace Tessaro.Platform.Store;

/// <summary>The store-specific parts of an open purchase service, handed over together with its controller.</summary>
public interface IExtensionProvider
{
    /// <summary>The service's extension of the given kind, or null when this service has none of that kind.</summary>
    T? GetExtension<T>()
        where T : class;
}
