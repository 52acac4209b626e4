#shader Unlit/Transparent Colored
// The standard stages as they are: texture times vertex colour times _Color.
#blend alpha
