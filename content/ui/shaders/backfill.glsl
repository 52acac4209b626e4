#shader UI/Backfill
// The dimming behind a popup: its colour alone. It covers the whole screen, and a software rasteriser spends most of
// such a pixel on sampling the white texture that the colour would otherwise be multiplied with.
#blend alpha

#fragment
void main()
{
    result = color;
}
