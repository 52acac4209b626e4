#shader MaskOverlay_OverlayBlob
// Lays one soft white hole into the mask, tinted by its vertex colour so that a rectangle's rim can fade.
#blend alpha
#depth off
#cull off
