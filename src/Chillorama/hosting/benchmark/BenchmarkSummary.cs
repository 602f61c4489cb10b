/*
 * Carries a run's or moment's frame figures to the report, all zero when no frame matched.
 */
namespace Chillorama.Desktop;

internal readonly record struct BenchmarkSummary(int Frames, double MedianMs, double P99Ms, double MaxMs, double MeanBytes, long MedianBytes);
