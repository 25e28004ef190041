using Lifeline.Platform.Drawing;
using Lifeline.Services;

namespace Lifeline.Services.Sdk;

/// <summary>What a simulated ad shows: one of the game's own skins or a promoted game.</summary>
public sealed record HouseAd(string Title, string Subtitle, Color Accent, PictureTexture? Picture = null);
