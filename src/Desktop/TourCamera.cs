using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Logging;
using QuizMob.Scenes.Tour;

namespace QuizMob.Desktop;

/// <summary>Saves the window as a PNG whenever the screens tour asks for a picture, into the tour's folder.</summary>
public sealed class TourCamera
{
    private readonly ScreenTour _tour;
    private readonly string _folder;
    private readonly Log _log;

    public TourCamera(ScreenTour tour, string folder, Log log)
    {
        _tour = tour;
        _folder = folder;
        _log = log;
    }

    /// <summary>Call after the frame is drawn; true once the tour has taken its last picture.</summary>
    public bool AfterDraw(GraphicsDevice device)
    {
        if (_tour.ShotDue is { } name)
        {
            string path = Path.Combine(_folder, name + ".png");
            ScreenshotWriter.Save(device, path);
            _log.Info($"Screens tour: {path}");
            _tour.ShotTaken();
        }

        return _tour.Finished;
    }
}
