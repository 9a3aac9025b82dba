/*
 * Both entry points flush pending draws, copy the screen into an image in memory, count its
 * distinct colours through CountColours and free the image. TryWrite also exports the image, and
 * reports failure through its return value and error text.
 */
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>Reads back what has been drawn this frame, counts its colours and writes it as a PNG.</summary>
internal static unsafe class Screenshot
{
    /// <summary>Call after drawing and before the frame is presented. False with a reason when no file was written.</summary>
    public static bool TryWrite(string path, out int colours, out string? error)
    {
        colours = 0;
        error = null;
        // Raylib queues draws in a batch; without this flush the read-back would miss those not
        // yet sent.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            {
                error = "the screen could not be read back";
                return false;
            }
            // Counted before the export, so the caller gets the number even when writing fails.
            colours = CountColours(image);
            string? folder = Path.GetDirectoryName(path);
            // A bare file name has an empty folder part, which CreateDirectory would reject with
            // an exception.
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Success also needs a file on disk that is not empty, whatever ExportImage returned.
            if (!Raylib.ExportImage(image, path) || !File.Exists(path) || new FileInfo(path).Length == 0)
            {
                error = $"'{path}' could not be written";
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Other exception types reach the caller, after the finally block has freed the image.
            error = $"'{path}' could not be written: {e.Message}";
            return false;
        }
        finally
        {
            if (image.Data != null) Raylib.UnloadImage(image);
        }
    }

    /// <summary>Counts the colours drawn this frame without writing a file.</summary>
    public static bool TryCount(out int colours, out string? error)
    {
        colours = 0;
        error = null;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            error = "the screen could not be read back";
            if (image.Data != null) Raylib.UnloadImage(image);
            return false;
        }
        colours = CountColours(image);
        Raylib.UnloadImage(image);
        return true;
    }

    private static int CountColours(Image image)
    {
        var pixels = Raylib.LoadImageColors(image);
        if (pixels == null) return 0;
        try
        {
            int count = image.Width * image.Height;
            var seen = new HashSet<uint>();
            for (int i = 0; i < count; i++)
            {
                var p = pixels[i];
                // Packs the four channels into one key, red lowest: 255, 128, 0, 255 gives
                // 0xFF0080FF. Pixels differing only in alpha count as two colours.
                seen.Add((uint)p.R | (uint)p.G << 8 | (uint)p.B << 16 | (uint)p.A << 24);
            }
            return seen.Count;
        }
        finally
        {
            // The pixel array is an allocation separate from the image, which the caller still has
            // to unload.
            Raylib.UnloadImageColors(pixels);
        }
    }
}
