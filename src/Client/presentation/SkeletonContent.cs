using System.Runtime.CompilerServices;
using Platform.Skeletal;

namespace Vireo;

/// <summary>Makes the runtime's bundles able to hold skeletons, however the program starts.</summary>
internal static class SkeletonContent
{
#pragma warning disable CA2255 // The runtime's own asset kind must be known before any bundle of it is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => SkeletonDataAssetKind.Register();
}
