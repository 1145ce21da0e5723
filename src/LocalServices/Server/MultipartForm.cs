using System.Net.Http.Headers;
using System.Text;

namespace PellinoMagnar.LocalServices;

/// <summary>
/// A form posted as multipart/form-data, read from a body that is already in memory. Its parts are found by the name
/// in their Content-Disposition; a part with a file name is a file, any other a field.
/// </summary>
internal sealed class MultipartForm
{
    private const int LongestBoundary = 70;

    private readonly Dictionary<string, Part> m_parts = [];

    private MultipartForm()
    {
    }

    /// <summary>The text of that field, or null.</summary>
    public string? Field(string name) => m_parts.GetValueOrDefault(name) is { IsFile: false } part ? part.Text : null;

    /// <summary>The text of that file, or null.</summary>
    public string? File(string name) => m_parts.GetValueOrDefault(name) is { IsFile: true } part ? part.Text : null;

    /// <summary>
    /// Refuses a body that is not such a form, and one that names a part twice, since either could be the one meant.
    /// </summary>
    /// <exception cref="FormatException">The body is not a well-formed form.</exception>
    public static MultipartForm Read(string? contentType, ReadOnlySpan<byte> body)
    {
        byte[] delimiter = Encoding.ASCII.GetBytes("\r\n--" + boundaryOf(contentType));

        // The first boundary opens the body, as if a line break came before it, or ends a preamble, which is ignored.
        int first = body.StartsWith(delimiter.AsSpan(2)) ? -2 : body.IndexOf(delimiter);
        if (first == -1)
            throw malformed("it has no boundary");
        int at = first + delimiter.Length;

        var form = new MultipartForm();
        while (true)
        {
            ReadOnlySpan<byte> rest = body[at..];

            // The closing boundary; what follows it is ignored too.
            if (rest.StartsWith("--"u8))
                return form;

            rest = rest.TrimStart(" \t"u8);
            if (!rest.StartsWith("\r\n"u8))
                throw malformed("a boundary is followed by more than a line break");
            rest = rest[2..];

            int end = rest.IndexOf(delimiter);
            if (end < 0)
                throw malformed("it does not end");
            form.add(rest[..end]);
            at = body.Length - rest.Length + end + delimiter.Length;
        }
    }

    private static FormatException malformed(string why) => new($"The form is malformed: {why}.");

    private static string boundaryOf(string? contentType)
    {
        bool isForm = MediaTypeHeaderValue.TryParse(contentType, out MediaTypeHeaderValue? type)
            && type.MediaType!.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase);
        if (!isForm)
            throw new FormatException("The body is not a multipart form.");

        string boundary = type!.Parameters
            .FirstOrDefault(parameter => parameter.Name.Equals("boundary", StringComparison.OrdinalIgnoreCase))?
            .Value?.Trim('"') ?? "";
        return boundary is { Length: > 0 and <= LongestBoundary } && Ascii.IsValid(boundary)
            ? boundary
            : throw malformed("its boundary is missing or too long");
    }

    /// <param name="part">Its header lines, an empty line and its content.</param>
    private void add(ReadOnlySpan<byte> part)
    {
        int headersEnd = part.IndexOf("\r\n\r\n"u8);
        if (headersEnd < 0)
            throw malformed("a part has no end to its headers");

        string? disposition = null;
        foreach (string line in Encoding.UTF8.GetString(part[..headersEnd]).Split("\r\n"))
        {
            int colon = line.IndexOf(':');
            if (colon <= 0)
                throw malformed("a part has a header without a name");
            if (!line[..colon].Trim().Equals("Content-Disposition", StringComparison.OrdinalIgnoreCase))
                continue;
            if (disposition is not null)
                throw malformed("a part has two dispositions");
            disposition = line[(colon + 1)..].Trim();
        }

        bool isField = ContentDispositionHeaderValue.TryParse(disposition, out ContentDispositionHeaderValue? value)
            && value.DispositionType.Equals("form-data", StringComparison.OrdinalIgnoreCase)
            && value.Name is { Length: > 0 };
        if (!isField)
            throw malformed("a part is not a named field");

        bool isFile = value!.FileName is not null || value.FileNameStar is not null;
        if (!m_parts.TryAdd(value.Name!, new Part(isFile, Encoding.UTF8.GetString(part[(headersEnd + 4)..]))))
            throw malformed($"it has two parts named {value.Name}");
    }

    private sealed record Part(bool IsFile, string Text);
}
