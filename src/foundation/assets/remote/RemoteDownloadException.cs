using System;
using System.IO;
using System.Net;
using System.Net.Http;

namespace Quillmar.AssetManagement;

/// <summary>The content server could not be reached, refused, broke off or sent the wrong bytes.</summary>
public sealed class RemoteDownloadException(Uri address, Exception cause)
    : Exception(
        $"[Assets] {Path.GetFileName(address.AbsolutePath)} did not come from {address.Host}: {cause.Message}", cause)
{
    /// <summary>Null unless the server answered with a refusal.</summary>
    public HttpStatusCode? ResponseCode => (InnerException as HttpRequestException)?.StatusCode;
}
