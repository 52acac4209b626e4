#shader Unlit/Multiply
// Shade: darkens what is there by the picture, as far as the picture is opaque.
#blend multiply
